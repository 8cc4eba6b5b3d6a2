/*
 * Lets the player set the team of the selected element and marks the current one with a coloured
 * border. InitView connects the buttons to OnTeamSelected, which writes the choice into the
 * element's ActionModel, and ShowView reads it back. The selection is looked up afresh on each
 * call, so the picker never holds on to an element.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The team picker of the selected element: red 1, yellow 2, green 3. Picking the team the element already has
/// clears it to no team (−1, as a fresh element has), so two cleared characters fight like two fresh ones.
/// </summary>
public sealed class SetTeamView : Component
{
    public const int RedTeam = 1;
    public const int YellowTeam = 2;
    public const int GreenTeam = 3;

    public Button RedTeamButton = null!;
    public Button GreenTeamButton = null!;
    public Button YellowTeamButton = null!;
    public Image RedTeamBorder = null!;
    public Image GreenTeamBorder = null!;
    public Image YellowTeamBorder = null!;

    /// <summary>
    /// The id the borders show, copied from the model. With nothing selected it keeps its last
    /// value.
    /// </summary>
    public int currentTeamId = ActionModel.NoTeam;

    [Inject] private IGEManager igeManager = null!;

    public bool IsShown => SceneObject.ActiveSelf;

    public void InitView()
    {
        // Clearing first keeps repeated calls from stacking handlers; with two, one click would
        // set the team and clear it again.
        RedTeamButton.OnClick.RemoveAllListeners();
        GreenTeamButton.OnClick.RemoveAllListeners();
        YellowTeamButton.OnClick.RemoveAllListeners();
        RedTeamButton.OnClick.AddListener(() => OnTeamSelected(RedTeam));
        YellowTeamButton.OnClick.AddListener(() => OnTeamSelected(YellowTeam));
        GreenTeamButton.OnClick.AddListener(() => OnTeamSelected(GreenTeam));
    }

    public void ShowView()
    {
        SceneObject.SetActive(true);
        if (SelectedModel() is { } model) currentTeamId = model.TeamId;
        Recolour();
    }

    public void HideView() => SceneObject.SetActive(false);

    public void OnTeamSelected(int team)
    {
        if (SelectedModel() is not { } model) return;
        // With team 2 set, yellow gives NoTeam and red gives 1.
        model.TeamId = model.TeamId == team ? ActionModel.NoTeam : team;
        currentTeamId = model.TeamId;
        // Only characters have a flag to refresh; the update is started without waiting for it.
        if (igeManager.SelectedSpawnedView?.Presenter is CharacterPresenter character) character.UpdateTeamFlag().Forget();
        Recolour();
    }

    private ActionModel? SelectedModel() => igeManager.SelectedSpawnedView?.Presenter?.ActionModel;

    private void Recolour()
    {
        RedTeamBorder.Color = SandboxColors.Of(currentTeamId == RedTeam);
        YellowTeamBorder.Color = SandboxColors.Of(currentTeamId == YellowTeam);
        GreenTeamBorder.Color = SandboxColors.Of(currentTeamId == GreenTeam);
    }
}
