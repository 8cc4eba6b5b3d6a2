using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Integrations.Core.AnalyticServices;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Panekit.ThirdPartyServices.Analytics.Events.Merrow;

namespace Panekit.Scenes.Utils;

/// <summary>
/// What the meta-game screen bases give every button active when their view becomes ready: the click sound and a
/// <see cref="ButtonClick"/> event. One instance per run, built by the first meta-game presenter from the services of
/// the container current then.
/// </summary>
public sealed class PanekitBaseScreenUtils
{
    /// <summary>The click sound's asset key.</summary>
    public const string KeySoundClick = "click_button";

    static PanekitBaseScreenUtils()
    {
        // The services belong to one runtime; a host that runs several in one process starts each without them.
        EngineRuntime.RegisterStaticReset(static () => Instance = null);
    }

    private readonly IAnalyticServices analyticService;
    private readonly IAudioService soundServices;

    public PanekitBaseScreenUtils(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        analyticService = container.Resolve<IAnalyticServices>();
        soundServices = container.Resolve<IAudioService>();
    }

    /// <summary>The run's instance; none before the first meta-game presenter.</summary>
    public static PanekitBaseScreenUtils? Instance { get; private set; }

    /// <summary>Makes the instance from the current scene's container unless there is one.</summary>
    public static void Init() => Instance ??= new PanekitBaseScreenUtils(ContainerUtils.GetCurrentContainer());

    /// <summary>Replaces the instance with one made from the current scene's container.</summary>
    public static void ReInit() => Instance = new PanekitBaseScreenUtils(ContainerUtils.GetCurrentContainer());

    /// <summary>One click listener per button, naming the scene current at click time and <paramref name="screenName"/>.</summary>
    public void BindOnClickButton(string screenName, IEnumerable<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            var clicked = button;
            clicked.OnClick.AddListener(() => OnClickButton(SceneDirector.CurrentSceneName + "/" + screenName, clicked));
        }
    }

    public void OnClickButton(string screenName, Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        soundServices.PlaySound(KeySoundClick);
        analyticService.Track(new ButtonClick(screenName, button.SceneObject.Name));
    }

    /// <summary>The buttons under <paramref name="view"/> that are active now, the view's own object included.</summary>
    public static List<Button> ActiveButtons(Keelstone.UIModule.MVP.IScreenView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.RectTransform.SceneObject.GetComponentsInChildren<Button>(includeInactive: false);
    }

    /// <summary>The click listeners of a meta-game view, once it is ready.</summary>
    internal static void BindView(Keelstone.UIModule.MVP.IScreenView view) =>
        Instance?.BindOnClickButton(view.GetType().Name, ActiveButtons(view));
}
