using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>
/// A button's sound and particle objects: a click plays the sound and shows the press particles; hovering an
/// interactable button with hover on shows the hover particles, leaving hides them.
/// </summary>
[RequireComponent(typeof(Button))]
public sealed class MechButton : BaseMechSFX, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const string DefaultSfxName = "btn_team_menu_select";

    private Button? _btn;

    public List<SceneObject> DefaultParticles { get; set; } = new();

    public List<SceneObject> AppearParticles { get; set; } = new();

    public List<SceneObject> HoverParticles { get; set; } = new();

    public List<SceneObject> PressParticles { get; set; } = new();

    /// <summary>Whether hovering shows the hover particles.</summary>
    public bool IsActiveHover { get; private set; }

    /// <summary>The button on this object.</summary>
    public Button Btn => _btn ??= GetComponent<Button>() ?? throw new InvalidOperationException($"{SceneObject.Name} has no button for {nameof(MechButton)}.");

    public void OnPointerClick(PointerEventData eventData)
    {
        OnPlaySfx();
        SetActive(PressParticles, true);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsActiveHover && Btn.IsInteractable()) SetActive(HoverParticles, true);
    }

    public void OnPointerExit(PointerEventData eventData) => SetActive(HoverParticles, false);

    /// <summary>Turns hover on or off with the default particles.</summary>
    public void SetDefaultParticleActive(bool isActive)
    {
        IsActiveHover = isActive;
        SetActive(DefaultParticles, isActive);
    }

    public void EnableAppearParticle() => SetActive(AppearParticles, true);

    /// <summary>Hides every particle object and turns hover off.</summary>
    public void SetDisableAllFx()
    {
        SetActive(AppearParticles, false);
        SetDefaultParticleActive(false);
        SetActive(PressParticles, false);
    }

    public void SetActiveHover(bool pIsActiveHover) => IsActiveHover = pIsActiveHover;

    protected override void Awake()
    {
        SfxName = DefaultSfxName;
        IsActiveHover = false;
        _btn = GetComponent<Button>();
    }

    private static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            if (o) o.SetActive(active);
        }
    }
}
