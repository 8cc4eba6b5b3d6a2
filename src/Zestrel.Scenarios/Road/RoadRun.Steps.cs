/*
 * Plays a new player's first session through scripted pointer and key input, from the loading
 * screen to an emptied sandbox. Steps gives the sequence as named bodies; a body returns null when
 * its checks hold and otherwise a sentence saying what went wrong. The order matters, because
 * later steps use what earlier ones left behind: the open gameplay screen, the spawned fighters
 * and the current selection. Step bodies aim through the helpers at the end, which find a cell,
 * scroll to it or test a world point, then click and read the game's state back.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Tasks;
using Engine.UI;
using Integrations.ServiceImplementation.AdsStandIn;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.ManualControl;
using Vornic.Zestrel.Scenes.MapSelect;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenarios.Road;

// The steps, in the order a new player meets the game.
public sealed partial class RoadRun
{
    /// <summary>The map the road picks on the map-select screen (its second card).</summary>
    public const MapType ChosenMap = MapType.Platforms;

    /// <summary>Where the road spawns its characters (world x, on the ground) and who stands there, team by team.</summary>
    public static readonly (string Id, float X, int Team)[] Fighters =
    [
        ("CharacterHuman", -2.6f, 1), ("CharacterHuman", -1.2f, 1), ("CharacterStrongman", 1.8f, 2), ("CharacterStrongman", 3.3f, 2),
    ];

    /// <summary>
    /// World y of the spawning taps. Unlock adds 1 to it and so drops its character from y 2.
    /// </summary>
    private const float SpawnHeight = 1f;

    /// <summary>
    /// Filled by SpawnCharacters in the order of Fighters, so _fighters[i] is the character
    /// described by Fighters[i]. SetTeams relies on that match, and later steps pick fighters by
    /// fixed index.
    /// </summary>
    private readonly List<CharacterPresenter> _fighters = new();

    /// <summary>
    /// Moving an entry changes what the steps after it find. For example, auto-attack, freeze,
    /// resize and flip all act on the fighter that "select" left selected, and "undo" expects the
    /// character spawned by "unlock" to be the latest element.
    /// </summary>
    private IEnumerable<(string Name, Func<Task<string?>> Body)> Steps() =>
    [
        ("loading", Loading),
        ("map-select", PickMap),
        ("play", Play),
        ("category", OpenCategory),
        ("spawn-characters", SpawnCharacters),
        ("teams", SetTeams),
        ("spawn-weapons", SpawnWeapons),
        ("select", Select),
        ("auto-attack", AutoAttack),
        ("freeze", Freeze),
        ("resize", Resize),
        ("flip", Flip),
        ("drag", DragCharacter),
        ("camera", MoveCamera),
        ("manual-control", ManualControl),
        ("unlock", Unlock),
        ("pause", Pause),
        ("undo", Undo),
        ("clear-all", ClearAll),
    ];

    private async Task<string?> Loading()
    {
        // Latched inside the wait below, because the loading screen is no longer on top by the
        // time the wait succeeds.
        var sawBar = false;
        var home = await WaitFor(() =>
        {
            sawBar |= TopIs<Panekit.Scenes.Loading.PanekitLoadingScreenPresenter>();
            return TopIs<MapSelectScreenPresenter>();
        }, 1800);
        if (!home) return "the map-select screen did not open";
        // The note is written before the verdict, so a run without a loading bar still records
        // what was seen.
        Note(sawBar ? "the loading bar came first" : "no loading bar was seen");
        return sawBar ? null : "the loading screen was never on top";
    }

    /// <summary>
    /// Checks the starting choice first, then taps the second card and checks both the stored
    /// selection and the two frames, since either could change without the other.
    /// </summary>
    private async Task<string?> PickMap()
    {
        if (Top<MapSelectScreenPresenter>() is not { } screen) return "the map-select screen is not on top";
        await GameTask.Frames(15);
        var view = screen.View;
        if (view.Map1BorderImage.Color != MapSelectScreenPresenter.ChosenFrame) return "a first launch does not show Classic as chosen";
        await Tap(view.Map2Button.RectTransform);
        var selection = _project.Container.Resolve<SelectionDataController>();
        if (selection.SelectedMap != ChosenMap) return $"the chosen map is {selection.SelectedMap}, not {ChosenMap}";
        // Both frames are compared: the new card must gain the chosen colour and the old one must
        // lose it.
        if (view.Map2BorderImage.Color != MapSelectScreenPresenter.ChosenFrame || view.Map1BorderImage.Color != MapSelectScreenPresenter.PlainFrame)
            return "the frames did not follow the choice";
        Note($"chose {selection.SelectedMap}");
        return null;
    }

    private async Task<string?> Play()
    {
        if (Top<MapSelectScreenPresenter>() is not { } screen) return "the map-select screen is not on top";
        await Tap(screen.View.PlayButton.RectTransform);
        if (!await WaitFor(() => TopIs<GameplayScreenPresenter>())) return "the gameplay screen did not open";
        // The map is looked up by its plain name and then with the "(Clone)" suffix. A miss is
        // only noted and does not fail the step.
        var map = Engine.Scene.SceneObject.Find(Templates.ZestrelTemplates.MapPlatforms) ?? Engine.Scene.SceneObject.Find(Templates.ZestrelTemplates.MapPlatforms + "(Clone)");
        await Settle(60);
        Note(map is null ? "map object not found by name" : $"map {map.Name} built");
        return _report.TimeScale == 1f ? null : "the sandbox did not start at normal speed";
    }

    /// <summary>
    /// Kept after the first successful lookup, so the view can still be reached while a popup or
    /// another screen is on top.
    /// </summary>
    private GameplayScreenPresenter? _gameplay;

    /// <summary>
    /// The first read needs the gameplay screen on top and throws otherwise; Play has to succeed
    /// before any step uses this.
    /// </summary>
    private GameplayScreenPresenter Gameplay => _gameplay ??= Top<GameplayScreenPresenter>() ?? throw new InvalidOperationException("the gameplay screen is not open");

    /// <summary>
    /// One panel serves several uses: item cells, action cells, the team picker and the resize
    /// slider all appear in it, so its content depends on the last tap.
    /// </summary>
    private ContentController LeftPanel => Gameplay.View.LeftContentController;

    private async Task<string?> OpenCategory()
    {
        if (await Tab("Character") is { } failure) return failure;
        // Copied to a list at once because Cells is a lazy query that would read the panel again
        // on each enumeration.
        var cells = Cells(LeftPanel).Select(c => c.Model!.Record.Id).ToList();
        Note($"{cells.Count} cells: {string.Join(", ", cells)}");
        if (!cells.Contains("CharacterHuman")) return "the characters' cells are not shown";
        if (Cell(LeftPanel, RoadScenario.LockedItemId) is not { } locked) return "the locked item's cell is not shown";
        return locked.View!.iconLock.SceneObject.ActiveSelf ? null : $"{RoadScenario.LockedItemId} shows no lock";
    }

    /// <summary>
    /// Spawns one fighter per entry: choose the item, tap the world point, then wait for the
    /// character list to grow. Each fighter is awaited before the next tap, so the new arrival can
    /// be told from the earlier ones.
    /// </summary>
    private async Task<string?> SpawnCharacters()
    {
        foreach (var (id, x, _) in Fighters)
        {
            // The palette is tapped only when another item is chosen. If CharacterHuman is still
            // chosen after the first fighter, the second one goes straight to the world tap.
            if (_report.ChosenItem != id && await Choose(id) is { } failure) return failure;
            var before = Characters.Count;
            if (await TapWorld(new Vector2(x, SpawnHeight)) is { } covered) return covered;
            // The newest character is taken from the end of the list, and its view must exist too,
            // because a fighter is not counted as living without one.
            if (!await WaitFor(() => Characters.Count > before && Characters[^1].View != null, 120)) return $"no {id} appeared at x {x}";
            _fighters.Add(Characters[^1]);
            await Settle();
        }
        return _report.LivingCharacters == Fighters.Length ? null : $"{_report.LivingCharacters} living, not {Fighters.Length}";
    }

    private async Task<string?> SetTeams()
    {
        for (var i = 0; i < _fighters.Count; i++)
        {
            var fighter = _fighters[i];
            // The picker applies to the selected character, so each fighter is selected before the
            // SetTeam cell is tapped.
            if (await SelectCharacter(fighter) is { } failure) return failure;
            if (await TapCell("SetTeam") is { } noCell) return noCell;
            var picker = LeftPanel.SetTeamView;
            if (!await WaitFor(() => picker.IsShown, 60)) return "the team picker did not show";
            // A team equal to SetTeamView.RedTeam takes the red button and any other value the
            // yellow one, so a third team in Fighters would fail the check below.
            await Tap((Fighters[i].Team == SetTeamView.RedTeam ? picker.RedTeamButton : picker.YellowTeamButton).RectTransform);
            if (fighter.ActionModel.TeamId != Fighters[i].Team) return $"fighter {i + 1} is in team {fighter.ActionModel.TeamId}, not {Fighters[i].Team}";
        }
        Note("teams " + string.Join(" ", _fighters.Select(f => f.ActionModel.TeamId.ToString(CultureInfo.InvariantCulture))));
        return null;
    }

    private async Task<string?> SpawnWeapons()
    {
        // Each entry gives the tab to open, the item to choose and the fighter to spawn it beside.
        var weapons = new[] { ("Stabbing", "StabbingSword", _fighters[0]), ("FireArm", "FireArmPistol", _fighters[1]) };
        foreach (var (tab, id, beside) in weapons)
        {
            if (await Tab(tab) is { } noTab) return noTab;
            if (await Choose(id) is { } notChosen) return notChosen;
            var manager = _report.Scene<IGEManager>()!;
            var before = manager.SpawnedObjectCount;
            // Measured from where the fighter is now, not from its spawn point. A body at (-2.6,
            // 0.5) gives a tap at (-1.7, 1.1), to the right and above.
            var at = BodyOf(beside) + new Vector2(0.9f, 0.6f);
            if (await TapWorld(at) is { } covered) return covered;
            if (!await WaitFor(() => manager.SpawnedObjectCount > before, 120)) return $"no {id} appeared";
            Note($"{id} spawned beside fighter {_fighters.IndexOf(beside) + 1}");
            await Settle();
        }
        return null;
    }

    /// <summary>
    /// Leaves fighter 1 selected for the steps that follow. The AutoAttack cell serves as the sign
    /// that the panel has changed from items to actions.
    /// </summary>
    private async Task<string?> Select()
    {
        if (await SelectCharacter(_fighters[0]) is { } failure) return failure;
        if (!await WaitFor(() => Cells(LeftPanel).Any(c => c.Model!.Record.Id == "AutoAttack"), 60)) return "the action panel did not show";
        Note($"panel \"{LeftPanel.Title.Text}\" with {string.Join(", ", Cells(LeftPanel).Select(c => c.Model!.Record.Id))}");
        return null;
    }

    private Task<string?> AutoAttack() => Toggle("AutoAttack", IGEActionType.AutoAttack, expectOn: true);

    private async Task<string?> Freeze()
    {
        if (await Toggle("Freeze", IGEActionType.Freeze, expectOn: true) is { } on) return on;
        await GameTask.Frames(30);
        // The second tap on the same cell must turn the freeze off again, so the fighter is not
        // left frozen for the next steps.
        return await Toggle("Freeze", IGEActionType.Freeze, expectOn: false);
    }

    private async Task<string?> Resize()
    {
        // Held before the taps so the size is read from the same element whatever happens to the
        // selection.
        var selected = SelectedPresenter;
        if (await TapCell("Resize") is { } noCell) return noCell;
        var slider = LeftPanel.ContentSliderView;
        if (!await WaitFor(() => slider.IsShown, 60)) return "the resize slider did not show";
        var bounds = slider.slider.RectTransform.WorldBounds;
        // Near the slider's far end: the largest size.
        await _input.Click(new Vector2(bounds.X + bounds.Width * 0.97f, _runtime.ScreenHeight - bounds.Center.Y));
        await GameTask.Frames(20);
        // With nothing selected the value is -1, which falls below the 1.5 limit and fails the
        // step.
        var value = selected?.ActionModel.ResizeValue ?? -1f;
        Note($"size {value.ToString("0.00", CultureInfo.InvariantCulture)}");
        if (value < 1.5f) return "the slider did not make the element larger";
        // The Resize cell works as a switch: tapping it again must hide the slider.
        if (await TapCell("Resize") is { } again) return again;
        return await WaitFor(() => !slider.IsShown, 60) ? null : "the slider stayed open";
    }

    private async Task<string?> Flip()
    {
        var selected = SelectedPresenter;
        var before = selected?.ActionModel.Direction;
        if (await TapCell("Flip") is { } noCell) return noCell;
        await GameTask.Frames(10);
        Note($"facing {before} then {selected?.ActionModel.Direction}");
        // Only a change is required, not a given direction, so the step works whichever way the
        // fighter faced. Having nothing selected is a failure.
        return selected is not null && selected.ActionModel.Direction != before ? null : "the facing did not change";
    }

    private async Task<string?> DragCharacter()
    {
        var target = _fighters[3];
        if (target.Ragdoll is not { } ragdoll) return "the fighter to drag has no ragdoll";
        var from = BodyOf(target);
        var to = from + new Vector2(-1.5f, 2.5f);
        if (RoadInput.WindowPointOf(from) is not { } a || RoadInput.WindowPointOf(to) is not { } b) return "no camera";
        var held = false;
        // Not awaited here, so that the loop below can watch the ragdoll while the pointer steps
        // run.
        var drag = _input.Drag(a, b, frames: 24, holdFrames: 20);
        while (!drag.IsCompleted)
        {
            // Sampled each frame and latched: isDragging must be true at some moment of the drag
            // and false again once it has ended.
            held |= ragdoll.isDragging;
            await GameTask.NextFrame();
        }
        var moved = BodyOf(target) - from;
        Note($"held {held}, moved by ({moved.X.ToString("0.0", CultureInfo.InvariantCulture)}, {moved.Y.ToString("0.0", CultureInfo.InvariantCulture)})");
        if (!held) return "the character was never held";
        if (ragdoll.isDragging) return "the character is still held after the release";
        // The full path is about 2.9 units long (1.5 left, 2.5 up). A move of 0.8 is enough, as
        // the body need not end exactly at the pointer.
        return moved.Length() > 0.8f ? null : "the character did not follow the finger";
    }

    /// <summary>
    /// Tries the wheel over the field, the wheel over the panel and a drag on empty space, then
    /// reverses the drag and the field zoom. The readings are judged only after that, so a failed
    /// check does not skip the way back.
    /// </summary>
    private async Task<string?> MoveCamera()
    {
        var rig = Engine.Scene.SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>();
        if (rig is null) return "no virtual camera";
        var size = rig.OrthographicSize;
        // A free point is needed because the wheel and the drag must reach the play field and not
        // a panel. It is a window point, so it stays valid as the camera moves.
        var field = WindowPointOfFree(new Vector2(0.5f, 4.5f));
        if (field is null) return "no free point on the play field";
        await _input.MoveTo(field.Value);
        await _input.Wheel(3);
        await GameTask.Frames(12);
        var zoomed = rig.OrthographicSize;
        // The same three notches over the panel must leave the zoom alone, which is why overPanel
        // is later compared with zoomed for exact equality.
        await _input.MoveTo(_input.WindowPointOf(LeftPanel.Adapter.RectTransform));
        await _input.Wheel(3);
        await GameTask.Frames(12);
        var overPanel = rig.OrthographicSize;
        var at = rig.Transform.Position;
        // Dragging 160 pixels to the left should carry the camera to the right, so a correct pan
        // gives a positive difference in x.
        await _input.Drag(field.Value, field.Value + new Vector2(-160f, 0f), frames: 12, holdFrames: 2);
        var panned = rig.Transform.Position.X - at.X;
        await _input.Drag(field.Value + new Vector2(-160f, 0f), field.Value, frames: 12, holdFrames: 2);
        await _input.MoveTo(field.Value);
        await _input.Wheel(-3);
        await GameTask.Frames(12);
        Note($"size {F(size)} → {F(zoomed)} by the wheel, {F(overPanel)} with the wheel over the panel, back to {F(rig.OrthographicSize)}; pan moved x by {F(panned)}");
        // Each notch is expected to take 0.1 off the orthographic size: from 5, three notches
        // should give 4.7, within 0.01.
        if (MathF.Abs(size - zoomed - 0.3f) > 0.01f) return "three notches did not zoom in by 0.3";
        if (overPanel != zoomed) return "the wheel over a panel zoomed the play field";
        return panned > 1f ? null : "dragging empty space did not pan the camera";
    }

    private async Task<string?> ManualControl()
    {
        var walker = _fighters[1];
        if (await SelectCharacter(walker) is { } failure) return failure;
        if (await TapCell("ManualControl") is { } noCell) return noCell;
        if (!await WaitFor(() => TopIs<ManualControlPresenter>(), 120)) return "manual control did not open";
        await GameTask.Frames(20);
        var from = BodyOf(walker);
        await _input.HoldKey(Keys.D, 100);
        // Signed on purpose: D must move the character to the right, and a walk to the left gives
        // a negative value that fails the 0.5 limit.
        var walked = BodyOf(walker).X - from.X;
        Note($"walked {F(walked)} to the right with D held, facing {walker.ActionModel.Direction}");
        if (Top<ManualControlPresenter>() is not { } control) return "manual control closed by itself";
        // The screen is closed before the walk is judged, so the gameplay screen is back even when
        // the character did not walk.
        await Tap(control.View.CloseButton.RectTransform);
        if (!await WaitFor(() => TopIs<GameplayScreenPresenter>(), 120)) return "the gameplay screen did not come back";
        await Settle();
        return walked > 0.5f ? null : "the character did not walk";
    }

    /// <summary>
    /// Follows the whole unlock path: locked cell, offer popup, rewarded ad, unlocked cell, and
    /// finally spawning the item to prove it can be used.
    /// </summary>
    private async Task<string?> Unlock()
    {
        var locking = _project.Container.Resolve<LockingDataController>();
        if (!locking.IsItemLocked(RoadScenario.LockedItemId)) return $"{RoadScenario.LockedItemId} is not locked";
        if (await Tab("Character") is { } noTab) return noTab;
        if (Cell(LeftPanel, RoadScenario.LockedItemId) is not { } cell) return "the locked item's cell is not shown";
        await _input.Click(cell.View!.Button.RectTransform);
        if (!await WaitFor(() => TopIs<UnlockItemByAdsPresenter>(), 120)) return "the unlock popup did not open";
        await GameTask.Frames(15);
        // A plain click and not Tap, because Tap ends by closing ads, while here the ad must first
        // be seen and left to run.
        await _input.Click(Top<UnlockItemByAdsPresenter>()!.View.unlockButton.RectTransform);
        if (!await WaitFor(() => StandInAdOverlay.Current.FullScreen is { IsClosed: false }, 300)) return "no rewarded ad came";
        // The ad gets 70 frames before it is closed, since an ad not watched to its end leaves the
        // offer open.
        await GameTask.Frames(70);
        await CloseAd();
        if (!await WaitFor(() => !locking.IsItemLocked(RoadScenario.LockedItemId) && !TopIs<UnlockItemByAdsPresenter>(), 120)) return "the item stayed locked";
        if (cell.View!.iconLock.SceneObject.ActiveSelf) return "the cell still shows the lock";
        var before = _report.LivingCharacters;
        if (await Choose(RoadScenario.LockedItemId) is { } notChosen) return notChosen;
        // The point (0.2, 2) lies between the two teams' spawn places, -1.2 and 1.8.
        if (await TapWorld(new Vector2(0.2f, SpawnHeight + 1f)) is { } covered) return covered;
        if (!await WaitFor(() => Characters.Any(c => c.Model.CharacterData.Id == RoadScenario.LockedItemId && c.View != null), 120)) return "the unlocked item did not spawn";
        await Settle();
        Note($"living {before} → {_report.LivingCharacters}");
        return null;
    }

    private async Task<string?> Pause()
    {
        var speed = Gameplay.View.SpeedTabView;
        await Tap(speed.PauseButton.RectTransform);
        // Read into locals before the second tap, because that tap resumes the game and the checks
        // come after it.
        var paused = _report.TimeScale;
        await GameTask.Frames(30);
        var shown = _report.ToString();
        await Tap(speed.PauseButton.RectTransform);
        Note($"time scale {F(paused)} while paused ({shown}), then {F(_report.TimeScale)}");
        if (paused != 0f) return "the pause button did not stop the game";
        return _report.TimeScale == 1f ? null : "the game did not resume";
    }

    private async Task<string?> Undo()
    {
        var manager = _report.Scene<IGEManager>()!;
        var before = manager.SpawnedObjectCount;
        // Unlock spawned this character and no step since has added an element, so it is the one a
        // single undo should remove.
        var soldier = Characters.LastOrDefault(c => c.Model.CharacterData.Id == RoadScenario.LockedItemId);
        await Tap(Gameplay.View.ActionTabView.UndoButton.RectTransform);
        await GameTask.Frames(5);
        Note($"undo stack {before} → {manager.SpawnedObjectCount}");
        // A view that is null or destroyed counts as removed. The undo stack's size is noted but
        // not judged.
        if (soldier?.View is { IsDestroyed: false }) return "the last spawned element is still there";
        return null;
    }

    private async Task<string?> ClearAll()
    {
        var manager = _report.Scene<IGEManager>()!;
        await Tap(Gameplay.View.ActionTabView.DeleteAllButton.RectTransform);
        await GameTask.Frames(5);
        // Two separate checks: the undo stack must be empty and no living character may remain.
        if (manager.SpawnedObjectCount != 0) return $"{manager.SpawnedObjectCount} entries left on the undo stack";
        return _report.LivingCharacters == 0 ? null : $"{_report.LivingCharacters} characters left";
    }

    // --- What the steps aim at and read ---

    private List<CharacterPresenter> Characters => _report.Scene<CharacterManager>()?.Entities ?? [];

    /// <summary>
    /// Covers any kind of selected element, not just characters; null when nothing is selected or
    /// the scene has no IGEManager.
    /// </summary>
    private IElementPresenter? SelectedPresenter => _report.Scene<IGEManager>()?.SelectedSpawnedView?.Presenter;

    /// <summary>
    /// Prefers the ragdoll's body, then the view's position when there is no usable body, and the
    /// world origin when there is no view either.
    /// </summary>
    private static Vector2 BodyOf(CharacterPresenter character) =>
        character.Ragdoll?.Body is { IsDestroyed: false } body ? body.Transform.Position2D : character.View?.Transform.Position2D ?? Vector2.Zero;

    /// <summary>
    /// Yields only presenters that have a model and a live, active view, which is why callers may
    /// use Model! and View! on them. An item scrolled out of the grid may have no cell here.
    /// </summary>
    private static IEnumerable<EntityContentPresenter> Cells(ContentController panel) =>
        panel.Adapter.GetPresenters().Where(p => p.Model is not null && p.View is { IsDestroyed: false } v && v.SceneObject.ActiveInHierarchy);

    private static EntityContentPresenter? Cell(ContentController panel, string id) => Cells(panel).FirstOrDefault(c => c.Model!.Record.Id == id);

    /// <summary>
    /// Returns null only once a cell of the wanted type is showing, so callers can read the panel
    /// straight away.
    /// </summary>
    private async Task<string?> Tab(string itemType)
    {
        var tab = Gameplay.View.EntityTabView.Adapter.GetPresenters()
            .FirstOrDefault(t => t.Model?.Record.ItemType == itemType && t.View is { IsDestroyed: false } v && v.SceneObject.ActiveInHierarchy);
        if (tab is null) return $"no {itemType} tab";
        await Tap(tab.View!.Button.RectTransform);
        return await WaitFor(() => Cells(LeftPanel).Any(c => c.Model!.Record.Type == itemType), 90) ? null : $"the {itemType} cells did not show";
    }

    /// <summary>
    /// Success means the palette reports the item as chosen, not merely that its cell was tapped.
    /// </summary>
    private async Task<string?> Choose(string itemId)
    {
        if (await Reveal(itemId) is not { } cell) return $"no cell for {itemId}";
        await Tap(cell.View!.Button.RectTransform);
        return _report.ChosenItem == itemId ? null : $"tapping {itemId} chose {_report.ChosenItem}";
    }

    private async Task<string?> TapCell(string actionId)
    {
        // Asks the panel's models and not its cells, because an action further down the grid can
        // have a model before it has a cell. Reveal then scrolls to it.
        if (!await WaitFor(() => LeftPanel.Models.Any(m => m.Record.Id == actionId), 60)) return $"no {actionId} cell";
        if (await Reveal(actionId) is not { } cell) return $"the {actionId} cell could not be scrolled into view";
        await Tap(cell.View!.Button.RectTransform);
        return null;
    }

    /// <summary>
    /// The left panel's cell of <paramref name="id"/>, scrolled into the panel's view first by dragging the grid as a
    /// player would; none when it cannot be brought into view.
    /// </summary>
    private async Task<EntityContentPresenter?> Reveal(string id)
    {
        var viewport = (LeftPanel.Adapter.Parameters.Viewport ?? LeftPanel.Adapter.RectTransform).WorldBounds;
        for (var attempt = 0; attempt < 6; attempt++)
        {
            // Looked up afresh on each attempt, as a drag can change which cell shows the item and
            // where it lies.
            var cell = Cell(LeftPanel, id);
            var bounds = cell?.View!.Button.RectTransform.WorldBounds;
            if (bounds is { } shown && Inside(shown, viewport)) return cell;
            // Screen pixels, y up: a cell below the view (or not laid out yet, further down) is brought up.
            var offset = bounds is { } b ? b.Center.Y - viewport.Center.Y : float.NegativeInfinity;
            // At most 40% of the view's height, so a drag from the centre ends inside the panel.
            // With a height of 500, a cell 120 away needs 120, while one 700 away, or not found,
            // moves 200.
            var step = MathF.Min(viewport.Height * 0.4f, MathF.Abs(offset));
            var from = new Vector2(viewport.Center.X, _runtime.ScreenHeight - viewport.Center.Y);
            // Window y grows downwards, so a negative offset (cell below the centre) moves the
            // pointer up and pulls the grid up with it.
            var to = from + new Vector2(0f, offset < 0f ? -step : step);
            await _input.Drag(from, to, frames: 12, holdFrames: 6);
            await GameTask.Frames(20);
        }
        return null;
    }

    /// <summary>
    /// Allows one unit of overhang on each side, so rounding in the layout does not cause another
    /// drag: an edge at 99.5 passes against a limit of 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 1f && inner.XMax <= outer.XMax + 1f && inner.YMin >= outer.YMin - 1f && inner.YMax <= outer.YMax + 1f;

    /// <summary>
    /// The tap only flips the action, so expectOn must be the opposite of its present state; Freeze
    /// therefore calls this with true and then false.
    /// </summary>
    private async Task<string?> Toggle(string actionId, IGEActionType action, bool expectOn)
    {
        var selected = SelectedPresenter;
        if (selected is null) return "nothing is selected";
        if (await TapCell(actionId) is { } noCell) return noCell;
        if (!await WaitFor(() => selected.ActionModel.GetStatus(action) == expectOn, 30)) return $"{action} is not {(expectOn ? "on" : "off")}";
        Note($"{action} {(expectOn ? "on" : "off")}");
        return null;
    }

    private async Task<string?> SelectCharacter(CharacterPresenter character)
    {
        if (RoadInput.WindowPointOf(BodyOf(character)) is not { } at) return "no camera";
        await _input.Click(at);
        await CloseAd();
        // Compared by reference, so hitting another character that stands in front fails even if
        // it has the same id.
        return await WaitFor(() => ReferenceEquals(SelectedPresenter, character), 30) ? null : "the tap did not select the character";
    }

    /// <summary>A tap on a UI element, then whatever ad the tap asked for is closed.</summary>
    private async Task Tap(RectTransform target)
    {
        // An ad already open would take the click meant for the target.
        await CloseAd();
        await _input.Click(target);
        // Gives an ad requested by the tap two frames to appear before the second CloseAd looks
        // for it.
        await GameTask.Frames(2);
        await CloseAd();
    }

    /// <summary>A tap on the play field at a world point, after checking that no panel covers it.</summary>
    private async Task<string?> TapWorld(Vector2 world)
    {
        // Must come before the cover test, which would otherwise hit the ad and report the point
        // as covered.
        await CloseAd();
        if (WindowPointOfFree(world) is not { } at) return $"the point ({F(world.X)}, {F(world.Y)}) is covered by the interface";
        await _input.Click(at);
        await GameTask.Frames(2);
        await CloseAd();
        return null;
    }

    private Vector2? WindowPointOfFree(Vector2 world)
    {
        if (RoadInput.WindowPointOf(world) is not { } window) return null;
        // The raycast takes y upwards while window points run downwards: at a screen height of
        // 720, window y 200 becomes 520.
        var hit = EventSystem.Current.Raycast(new Vector2(window.X, _runtime.ScreenHeight - window.Y))?.SceneObject;
        // The gameplay screen's EmptySpaceButton counts as free, since it stands for the play
        // field itself; any other hit means a panel is in the way.
        return hit is null || ReferenceEquals(hit, Gameplay.View.EmptySpaceButton.SceneObject) ? window : null;
    }

    /// <summary>
    /// Returns true when a tutorial was on top and its close button was clicked, and false when
    /// there was nothing to do.
    /// </summary>
    private async Task<bool> CloseTutorial()
    {
        if (Top<TutorialPopupPresenter>() is not { } tutorial) return false;
        // Read before the click, so the note names the step that was showing and not one set by
        // closing it.
        var step = _report.Scene<IGEManager>()?.CurrentTutorialRecordId ?? 0;
        await GameTask.Frames(10);
        await _input.Click(tutorial.View.CloseButton.RectTransform);
        await WaitFor(() => !TopIs<TutorialPopupPresenter>(), 60);
        Note($"closed tutorial step {step}");
        return true;
    }

    /// <summary>An unlock offer left open (its ad not watched to the end) is closed with its own button.</summary>
    private async Task<bool> CloseStrayOffer()
    {
        // Has the same contract as CloseTutorial: false means no offer was on top and no input was
        // sent.
        if (Top<UnlockItemByAdsPresenter>() is not { } offer) return false;
        await GameTask.Frames(10);
        await _input.Click(offer.View.closeButton.RectTransform);
        await WaitFor(() => !TopIs<UnlockItemByAdsPresenter>(), 60);
        Note("closed an unlock offer left open");
        return true;
    }

    /// <summary>
    /// At most two decimals, and a point as separator on every machine: 4.70 gives "4.7" and 5
    /// gives "5".
    /// </summary>
    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
