using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenarios.Arsenal;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario arsenal": in the sandbox scene "2.MainScene" on the Classic map, a row of characters and one of every
/// kind the arsenal's families cover (<see cref="IArsenalFamily"/>), each used the way the editor's action will on
/// its nearest character. One line per kind, in row order: "arsenal: KIND acted: EVIDENCE" or "arsenal: KIND did
/// nothing: REASON", then "arsenal: N of M kinds acted", M being every spawnable row of the covered item types. The
/// view frames the row's right end, where the family with the most to show stands.
/// </summary>
public sealed class ArsenalScenario : IScenario
{
    public const string Name = "arsenal";
    public const string SceneName = StaticVariable.Scene.MainScene;

    /// <summary>Frames from the scene's start by which every kind should have acted.</summary>
    public const int DeadlineFrames = 600;

    /// <summary>Metres left between two families, beyond the reach of one family's searches into the next.</summary>
    public const float FamilyGap = 5f;

    public static readonly Vector3 ViewPosition = new(0f, 3.4f, -10f);
    public const float ViewSize = 5.6f;

    /// <summary>The widest view: beyond it the map's background layers no longer fill the screen.</summary>
    public const float MaxViewSize = 6.6f;

    public const float ViewAspect = 16f / 9f;

    /// <summary>Room left beyond the row's ends in the view, for what is pushed off the row's last slot.</summary>
    public const float ViewMargin = 2f;

    /// <summary>The action cell a row has when the editor's palette can spawn it.</summary>
    public const string SpawnAction = "SelectIGEItemEvent";

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        var project = ProjectContext.Current ?? throw new InvalidOperationException("The arsenal scenario runs in the game's project container.");
        // The scenario stages its own world: no editor screen, map or tutorial of the game's own.
        project.RegisterSceneInstallers(SceneName, container =>
        {
            container.BindInstance(new StagedSandbox());
            // The clothes read what is held; here the scenario holds, in place of a player's finger.
            container.BindInterfacesAndSelfTo<HeldObjectStandIn>().AsCached();
        });
        project.RegisterSceneInstallers(SceneName, container =>
            container.Bind<Director>().FromNewComponentOnNewObject(nameof(ArsenalScenario)).AsSingle().NonLazy());
        LoadTablesThenScene(project).Forget();
    }

    private static async Task LoadTablesThenScene(ProjectContext project)
    {
        await project.Container.Resolve<BlueprintReaderManager>().LoadBlueprint();
        await project.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);
    }

    /// <summary>Every family of this assembly, in row order.</summary>
    public static IReadOnlyList<IArsenalFamily> Families() =>
        typeof(ArsenalScenario).Assembly.GetTypes()
            .Where(t => typeof(IArsenalFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (IArsenalFamily)Activator.CreateInstance(t)!)
            .OrderBy(f => f.Order).ThenBy(f => f.ItemType, StringComparer.Ordinal)
            .ToList();

    /// <summary>A row the editor's palette can spawn: it has a template name and the spawn action.</summary>
    public static bool IsSpawnable(IGEItemRecord row) =>
        !string.IsNullOrEmpty(row.PrefabName) && row.Actions.Contains(SpawnAction);

    /// <summary>The slots of the row: each family's spawnable rows in table order, families apart by <see cref="FamilyGap"/>, centred on x = 0.</summary>
    public static IReadOnlyList<(IArsenalFamily Family, ArsenalSlot Slot)> Layout(IReadOnlyList<IArsenalFamily> families, IEnumerable<IGEItemRecord> rows)
    {
        var all = rows.ToList();
        var slots = new List<(IArsenalFamily, ArsenalSlot)>();
        var x = 0f;
        foreach (var family in families)
        {
            var own = all.Where(r => r.Type == family.ItemType && IsSpawnable(r)).ToList();
            if (own.Count == 0) continue;
            if (slots.Count > 0) x += FamilyGap;
            foreach (var row in own)
            {
                slots.Add((family, new ArsenalSlot(row, slots.Count, x, family.SlotWidth)));
                x += family.SlotWidth;
            }
        }
        var shift = -x / 2f;
        return slots.Select(s => (s.Item1, s.Item2 with { Left = s.Item2.Left + shift })).ToList();
    }

    /// <summary>Sets the row up when the scene starts, then reports each kind once all have acted or the deadline passed.</summary>
    private sealed class Director : Component
    {
        [Inject] private DiContainer _container = null!;
        [Inject] private GameManager _game = null!;
        [Inject] private IGEItemBlueprint _items = null!;

        protected override void Start()
        {
            var stage = new ArsenalStage(_container, SceneObject.Runtime.Clock.FrameCount + DeadlineFrames);
            _game.CreateMapLevel(MapType.Classic);
            var slots = Layout(Families(), _items.Values);
            Frame(slots);
            RunAll(stage, slots).Forget();
        }

        private void Frame(IReadOnlyList<(IArsenalFamily Family, ArsenalSlot Slot)> slots)
        {
            if (SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>() is not { } view) return;
            if (slots.Count == 0)
            {
                view.Transform.Position = ViewPosition;
                view.OrthographicSize = ViewSize;
                return;
            }
            var left = slots[0].Slot.Left - ViewMargin;
            var right = slots[^1].Slot.Right + ViewMargin;
            var size = Math.Clamp((right - left) / 2f / ViewAspect, ViewSize, MaxViewSize);
            var halfWidth = size * ViewAspect;
            var centre = right - left <= 2f * halfWidth ? (left + right) / 2f : right - halfWidth;
            view.Transform.Position = new Vector3(centre, ViewPosition.Y + (size - ViewSize), ViewPosition.Z);
            view.OrthographicSize = size;
        }

        private async Task RunAll(ArsenalStage stage, IReadOnlyList<(IArsenalFamily Family, ArsenalSlot Slot)> slots)
        {
            var runs = slots.Select(s => Run(stage, s.Family, s.Slot)).ToList();
            await GameTask.WaitUntil(() => runs.All(r => r.IsCompleted) || stage.PastDeadline);
            var acted = 0;
            for (var i = 0; i < slots.Count; i++)
            {
                var result = runs[i].IsCompletedSuccessfully ? runs[i].Result : ArsenalResult.Nothing($"no result by frame {stage.Deadline}");
                if (result.Acted) acted++;
                EngineLog.Info(result.Line(slots[i].Slot.Row.Id));
            }
            EngineLog.Info($"{ArsenalScenario.Name}: {acted} of {slots.Count} kinds acted");
        }

        private static async Task<ArsenalResult> Run(ArsenalStage stage, IArsenalFamily family, ArsenalSlot slot)
        {
            try
            {
                return await family.Act(stage, slot);
            }
            catch (Exception e)
            {
                return ArsenalResult.Nothing($"{e.GetType().Name}: {e.Message}");
            }
        }
    }
}
