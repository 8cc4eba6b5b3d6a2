/*
 * Runs the whole game on a headless host, from start-up to the map select screen and on into the
 * sandbox. xUnit creates a new instance of the class for each test, so the constructor starts a
 * fresh game every time and returns once map select is on top and takes clicks. The tests press
 * controls by their window position, then compare the stored selection, the frame colours and the
 * captured log lines. The order and number of log lines serve as evidence of what ran, so several
 * tests clear the log just before the press they measure.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.MapSelect;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>The run from start-up through the home scene's map select into the sandbox, driven by the left mouse button.</summary>
[Collection("Engine")]
public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Built before the game and the host and handed to neither, it is already capturing during
    /// start-up. The first test relies on that to find the line for the map chosen at launch.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly ZestrelGame _game = new();
    private readonly HeadlessHost _host;

    public SceneFlowTests()
    {
        _host = new HeadlessHost(_game);
        Assert.True(_host.Start());
        Assert.True(_host.RunUntil(() => Top is MapSelectScreenPresenter, 1500));
        // Past its opening fade, so the screen takes the pointer.
        _host.RunFrames(20);
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    private object? Top => _game.Project!.Container.Resolve<IScreenManager>().CurrentActiveScreen.CurrentValue;

    /// <summary>
    /// Valid only while map select is the top screen; after the move to the sandbox the cast
    /// throws. Tests that go on past the Play press therefore keep the button or the view in a
    /// local.
    /// </summary>
    private MapSelectScreenView View => ((MapSelectScreenPresenter)Top!).View;

    private SelectionDataController Selection => _game.Project!.Container.Resolve<SelectionDataController>();

    private List<string> Lines => _log.Entries.Select(e => e.Message).ToList();

    /// <summary>
    /// The space after the place name is part of the match, so a longer place name that merely
    /// begins the same way is not counted.
    /// </summary>
    private int HomeRequests => Lines.Count(l => l.StartsWith("quellmark: ShowInterstitialAd1 HomePlace ", StringComparison.Ordinal));

    /// <summary>A control's centre in window pixels (y down).</summary>
    private Vector2 WindowPoint(Component control)
    {
        // World bounds have y pointing up, while the pointer has y pointing down. With a screen
        // height of 720, a centre at y 700 becomes 20, near the top of the window.
        var centre = RectTransform.Of(control.SceneObject).WorldBounds.Center;
        return new Vector2(centre.X, _host.Runtime.Input.ScreenHeight - centre.Y);
    }

    private void Click(Component control, int settle = 4)
    {
        var at = WindowPoint(control);
        _host.Click(at.X, at.Y);
        _host.RunFrames(settle);
    }

    /// <summary>
    /// Reads the colours afresh on each call, in card order, so an index into this array matches
    /// the Framed number in the test below.
    /// </summary>
    private Color[] Frames => [View.Map1BorderImage.Color, View.Map2BorderImage.Color, View.Map3BorderImage.Color];

    [Fact]
    public void A_first_launch_shows_Classic_chosen_and_each_card_recolours_the_three_frames_and_stores_its_map()
    {
        Assert.Equal(MapType.Classic, Selection.SelectedMap);
        Assert.Equal([MapSelectScreenPresenter.ChosenFrame, MapSelectScreenPresenter.PlainFrame, MapSelectScreenPresenter.PlainFrame], Frames);
        Assert.Contains("PXQ - Selected Map: Classic", Lines);

        // Classic is already chosen at launch, so its card comes last: that way each of the three
        // presses changes the selection. The cards are functions, so the view is looked up when
        // the press is made.
        var cases = new (Func<Button> Card, MapType Map, int Framed)[]
        {
            (() => View.Map2Button, MapType.Platforms, 1),
            (() => View.Map3Button, MapType.Hills, 2),
            (() => View.Map1Button, MapType.Classic, 0),
        };
        foreach (var (card, map, framed) in cases)
        {
            _log.Clear();
            Click(card());
            Assert.Equal(map, Selection.SelectedMap);
            // For the second card, framed is 1 and the expected row is plain, chosen, plain.
            // Comparing the full row also catches a frame left lit from the previous card.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == framed ? MapSelectScreenPresenter.ChosenFrame : MapSelectScreenPresenter.PlainFrame), Frames);
            // The log was cleared before the click, so the whole list must be this one line;
            // storing the map twice would fail here.
            Assert.Equal(["PXQ - Selected Map: " + map], Lines.Where(l => l.StartsWith("PXQ - Selected Map", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Before_the_tutorial_is_finished_no_press_asks_for_an_interstitial_and_afterwards_every_press_asks_at_HomePlace_after_its_own_action()
    {
        Click(View.Map2Button);
        Assert.Equal(0, HomeRequests);

        // Sets the tutorial flag directly in the inventory data, which opens the gate for
        // interstitials without playing the tutorial.
        _game.Project!.Container.Resolve<PanekitInventoryDataController>().UpdateCurrentSelectedItem(StaticVariable.TutorialStep.FinishTutorial, "true");
        _log.Clear();
        Click(View.Map3Button);
        Assert.Equal(1, HomeRequests);
        // A line's place in the log stands for the order of execution: the card stores its map
        // first, and the request follows.
        Assert.True(Lines.IndexOf("PXQ - Selected Map: Hills") < Lines.FindIndex(l => l.StartsWith("quellmark: ShowInterstitialAd1 HomePlace", StringComparison.Ordinal)));
        // The count carries on from the card press above, so 2 means Play added exactly one. A
        // single settle frame is enough because the request does not wait for the scene load.
        Click(View.PlayButton, settle: 1);
        Assert.Equal(2, HomeRequests);
    }

    [Fact]
    public void Play_pressed_twice_loads_the_sandbox_once_where_the_gameplay_screen_builds_the_chosen_map()
    {
        Click(View.Map3Button);
        var play = View.PlayButton;
        // The position is worked out once, while the screen is known to be up, and used for both
        // presses.
        var at = WindowPoint(play);
        // Press and release are sent by hand, with one frame after each, so the button's state can
        // be read straight after the first press has been handled.
        _host.Press(at.X, at.Y);
        _host.RunFrame();
        _host.Release();
        _host.RunFrame();
        Assert.False(play.Interactable);
        // The second press comes before the load has ended.
        _host.Press(at.X, at.Y);
        _host.RunFrame();
        _host.Release();

        Assert.True(_host.RunUntil(() => Top is GameplayScreenPresenter, 600));
        _host.RunFrames(10);
        // Two loads would leave two of these lines, so the single match is the proof that the
        // second press was ignored.
        Assert.Single(Lines, l => l == "flow: scene loaded 2.MainScene");
        Assert.Contains("PXQ - LoadNextScene: 2.MainScene", Lines);
        // MapManager is resolved from the container of the active scene, not from the project's,
        // so this has to wait until the main scene is the active one.
        var scene = Engine.Injection.ProjectContext.Current!.GetSceneContainer(_host.Runtime.Scenes.ActiveScene)!;
        var map = Assert.Single(scene.Resolve<MapManager>().Entities);
        Assert.Equal("MapHills", map.Model.MapRecord.PrefabName);
        // A visit starts at normal speed, with the touch input and its hook in place.
        Assert.Equal(1f, _host.Runtime.Clock.TimeScale);
        Assert.NotNull(SceneObject.Find(nameof(Vornic.Zestrel.Runtime.Input.InputManager)));
        Assert.NotNull(SceneObject.Find(nameof(Vornic.Zestrel.Runtime.Input.AttachHook)));
    }

    [Fact]
    public void A_failed_scene_load_is_logged_and_gives_Play_back_so_a_second_press_gets_to_the_sandbox()
    {
        var view = View;
        // Replaces the main scene's builder with one that throws, which makes the load fail after
        // Play has already been accepted.
        _host.Runtime.Scenes.Register(StaticVariable.Scene.MainScene, _ => throw new InvalidOperationException("the scene cannot be built"));
        Click(view.PlayButton, settle: 30);

        Assert.Contains(_log.Entries, e => e.Kind == LogKind.Error && e.Message.StartsWith("PXQ - LoadNextScene: 2.MainScene failed", StringComparison.Ordinal));
        Assert.Equal(StaticVariable.Scene.HomeScene, _host.Runtime.Scenes.ActiveScene.Name);
        // Play is disabled while a load runs, so a failure has to enable it again or the player
        // would be stuck in the home scene.
        Assert.True(view.PlayButton.Interactable);

        // Registering under the same name puts the real builder back, so the second press takes
        // the normal path.
        _host.Runtime.Scenes.Register(StaticVariable.Scene.MainScene, MainSceneBuilder.Build);
        Click(view.PlayButton, settle: 1);
        Assert.True(_host.RunUntil(() => Top is GameplayScreenPresenter, 600));
    }
}
