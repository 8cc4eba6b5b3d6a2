using Engine.Diagnostics;
using Engine.Tasks;
using Keelstone.Utilities.AudioService;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Spawn;

/// <summary>
/// What the spawn commands share: the element's presenter exists at once, its view comes later from the object
/// pool; once it does, the view is stamped with the item id, pushed on the undo stack and announced by the drop
/// sound. A view that has not come after <see cref="ViewTimeoutSeconds"/> of unscaled time is given up with an
/// error, so a template that cannot be made leaves no wait behind.
/// </summary>
public abstract class SpawnElementEvent : IEventExecutor
{
    /// <summary>Real seconds a spawn waits for its view; time scale 0 does not stretch it.</summary>
    public const double ViewTimeoutSeconds = 5;

    protected readonly IGEItemBlueprint igeItemBlueprint;
    protected readonly IGEManager igeManager;
    protected readonly IAudioService soundServices;

    protected SpawnElementEvent(IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAudioService soundServices)
    {
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    public string EventKey => GetType().Name;

    public abstract void Execute(EventModel? eventModel);

    /// <summary>The chosen palette item, or none when nothing is chosen.</summary>
    protected string? ChosenItemId => igeManager.SelectedIGEItemId is { Length: > 0 } id ? id : null;

    protected void PlayDropSound() => soundServices.PlaySound(StaticVariable.Sound.SpawnItemSound);

    /// <summary>
    /// Finishes the spawn on the frame loop once <paramref name="view"/> gives the view: stamps <paramref name="itemId"/>,
    /// runs <paramref name="link"/>, pushes the object for undo and, with <paramref name="soundWithView"/>, plays the
    /// drop sound. Returns at once.
    /// </summary>
    protected void FinishWhenViewExists<TView>(Func<TView?> view, string itemId, Action<TView>? link = null, bool soundWithView = true)
        where TView : BaseElementView =>
        FinishAsync(view, itemId, link, soundWithView).Forget();

    private async Task FinishAsync<TView>(Func<TView?> view, string itemId, Action<TView>? link, bool soundWithView)
        where TView : BaseElementView
    {
        using var stop = new CancellationTokenSource();
        var timeout = GameTask.Delay(ViewTimeoutSeconds, DelayClock.Unscaled, stop.Token);
        // By reference: a view destroyed in the frame it came still came.
        await GameTask.WaitUntil(() => view() is not null || timeout.IsCompleted);
        stop.Cancel();
        if (view() is not { } arrived)
        {
            EngineLog.Error($"{EventKey}: the view of \"{itemId}\" did not come within {ViewTimeoutSeconds:0} s; the spawn was given up.");
            return;
        }
        arrived.ModelIGEId = itemId;
        link?.Invoke(arrived);
        igeManager.AddSpawnedObject(arrived.SceneObject);
        if (soundWithView) PlayDropSound();
    }
}
