using Engine.Scene;
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>
/// The in-game editor's state for one visit of the main scene: the item chosen for the next spawn, the undo stack of
/// spawned objects, the selected element, the spawn side and the pending tutorial step; and the three destructive
/// editor operations with their analytics. Main thread only.
/// </summary>
public sealed class IGEManager
{
    public const string ClearKey = "item_clear";
    public const string ClearAllKey = "Clear_all";

    private readonly SignalBus signalBus;
    private readonly IAnalyticServices analyticServices;

    // Destruction takes effect at the end of the frame; objects destroyed here count as gone at once, so a second
    // undo in the same frame moves on to the next element. By reference: destroyed objects compare equal.
    private readonly HashSet<SceneObject> destroying = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> watched = new(ReferenceEqualityComparer.Instance);
    private BaseElementView? selectedSpawnedView;

    public IGEManager(SignalBus signalBus, IAnalyticServices analyticServices)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
    }

    /// <summary>The <c>Id</c> of the "IGEItem" row chosen for the next spawn; empty: nothing chosen.</summary>
    public string SelectedIGEItemId { get; set; } = string.Empty;

    /// <summary>Every element object the spawn commands pushed, most recent on top; destroyed ones stay until popped.</summary>
    private Stack<SceneObject> SpawnedObjectStack { get; } = new();

    /// <summary>Entries on the undo stack, destroyed ones included.</summary>
    public int SpawnedObjectCount => SpawnedObjectStack.Count;

    /// <summary>
    /// The element selected on the field. Cleared, with <see cref="SelectedElementDestroyedSignal"/>, when the editor
    /// destroys it and also when the element destroys itself (an explosive going off), so nothing acts on a
    /// destroyed selection.
    /// </summary>
    public BaseElementView? SelectedSpawnedView
    {
        get => selectedSpawnedView;
        set
        {
            selectedSpawnedView = value;
            if (value is not null) Watch(value);
        }
    }

    /// <summary>New elements face left when set, right otherwise.</summary>
    public bool ToLeft { get; set; }

    /// <summary>A tutorial popup step is pending.</summary>
    public bool FirstTimeTutorialOpen { get; set; }

    /// <summary>The <c>Id</c> of the "Tutorial" row the pending step shows.</summary>
    public int CurrentTutorialRecordId { get; set; }

    /// <summary>Chooses the item, or un-chooses it when it is the chosen one.</summary>
    public void SelectIGEItem(IGEItemRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        SelectedIGEItemId = SelectedIGEItemId.Length > 0 && string.Equals(SelectedIGEItemId, record.Id, StringComparison.Ordinal)
            ? string.Empty
            : record.Id;
    }

    public void AddSpawnedObject(SceneObject spawned)
    {
        ArgumentNullException.ThrowIfNull(spawned);
        SpawnedObjectStack.Push(spawned);
    }

    /// <summary>Destroys the most recently spawned element that still exists, discarding the destroyed entries above it.</summary>
    public void Undo()
    {
        while (SpawnedObjectStack.Count > 0)
        {
            var top = SpawnedObjectStack.Pop();
            if (IsGone(top)) continue;
            DestroyElement(top);
            return;
        }
    }

    /// <summary>Reports and destroys the selected element; its undo entry stays and a later undo discards it.</summary>
    public void DeleteSelectedObject()
    {
        var view = selectedSpawnedView;
        if (view == null || IsGone(view.SceneObject)) return;
        if (ItemNameOf(view.Presenter) is { } name) analyticServices.Track(new Clear(ClearKey, name));
        DestroyElement(view.SceneObject);
    }

    /// <summary>Reports one clear-all, even of nothing, and destroys every element on the undo stack.</summary>
    public void DeleteAllSpawnedObjects()
    {
        analyticServices.Track(new GameClear(ClearAllKey));
        while (SpawnedObjectStack.Count > 0) Undo();
    }

    // Props and the map report nothing.
    private static string? ItemNameOf(IElementPresenter? presenter) => presenter switch
    {
        CharacterPresenter character => character.Model.CharacterData.Name,
        IWeaponPresenter weapon => weapon.Record?.Name,
        VehiclePresenter vehicle => vehicle.Model.Record.Name,
        ClothePresenter clothe => clothe.Model.Record.Name,
        _ => null,
    };

    private void DestroyElement(SceneObject element)
    {
        if (IsGone(element)) return;

        // A deleted weapon leaves its holder empty-handed; a deleted holder keeps its weapon linked to it.
        if (element.GetComponent<WeaponView>()?.Presenter is IWeaponPresenter { CurrentPickedCharacter: { } holder } weapon)
        {
            if (ReferenceEquals(holder.CurrentWeaponPresenter, weapon)) holder.CurrentWeaponPresenter = null;
            weapon.CurrentPickedCharacter = null;
        }

        if (selectedSpawnedView is { } selected && ReferenceEquals(selected.SceneObject, element))
        {
            selectedSpawnedView = null;
            signalBus.Fire(new SelectedElementDestroyedSignal());
        }

        element.GetComponent<BaseElementView>()?.Presenter?.OnDestroyPresenter();
        destroying.RemoveWhere(static o => o.IsDestroyed);
        destroying.Add(element);
        SceneObject.Destroy(element);
    }

    private bool IsGone(SceneObject? element) => element is null || element.IsDestroyed || destroying.Contains(element);

    private void Watch(BaseElementView view)
    {
        var element = view.SceneObject;
        if (element is null || !watched.Add(element)) return;
        element.WhenDestroyed(() =>
        {
            watched.Remove(element);
            if (selectedSpawnedView is not { } selected || !ReferenceEquals(selected.SceneObject, element)) return;
            selectedSpawnedView = null;
            signalBus.TryFire(new SelectedElementDestroyedSignal());
        });
    }
}
