using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Panekit.Quests.Screens;

namespace Panekit.Events;

/// <summary>One racer's row of the race popup: name, flag, score, progress and, on the player's row, the chest.</summary>
public class PanekitRacingRowView : Component
{
    public PanekitEventRacingDataController? panekitEventRacingDataController;
    public Label nameText = null!;
    public Label scoreText = null!;
    public Slider progressSlider = null!;
    public Image? yourIcon;
    public Image flagImage = null!;
    public Button buttonChest = null!;

    /// <summary>Wiggles the chest while the player's race is complete.</summary>
    public QuestChestShake animatorButtonChest = null!;

    public bool IsPlayer;

    /// <summary>The row's background; the player's row takes <see cref="playerColor"/>.</summary>
    public Image? background;

    public Microsoft.Xna.Framework.Color playerColor = new(64, 112, 190);

    [Inject]
    public void Constructor(PanekitEventRacingDataController controller) =>
        panekitEventRacingDataController = controller ?? throw new ArgumentNullException(nameof(controller));

    public virtual void InitView(PanekitRacingPlayerData playerData, int indexPlayer, Action onOpenChest)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        var controller = Controller;
        IsPlayer = controller.IsPlayer(indexPlayer);
        nameText.Text = playerData.Name;
        scoreText.Text = playerData.Score.ToString(CultureInfo.InvariantCulture);
        flagImage.Sprite = controller.GetCountryFlagSprite(playerData.CountryCode);
        buttonChest.Enabled = IsPlayer;
        // Only the player's chest opens; the others are shown faded.
        if (buttonChest.TargetGraphic is { } chest) chest.Color = chest.Color with { A = IsPlayer ? (byte)255 : (byte)90 };
        if (IsPlayer && background != null) background.Color = playerColor;
        buttonChest.OnClick.AddListener(onOpenChest);
    }

    public virtual void CheckStatus() => animatorButtonChest.Enabled = Controller.RacingEventComplete() && IsPlayer;

    private PanekitEventRacingDataController Controller =>
        panekitEventRacingDataController ?? throw new InvalidOperationException($"The racing row '{Name}' was never injected.");
}
