/*
 * Runs a tiny game in the headless host from start to saved preferences. Start loads a scene
 * holding an audio source and a component, which loads a generated clip, waits half a second,
 * plays it and saves a counter. The test runs frames until the recorder has heard the clip, then
 * checks the frame count and the saved file.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;

namespace Engine.Tests.Assets;

[Collection("Engine")]
public sealed class HeadlessServicesTests
{
    private sealed class Jukebox : Component
    {
        protected override void Start() => PlayLater().Forget();

        private async Task PlayLater()
        {
            var services = SceneObject.Runtime.Services;
            var clip = await services.Assets.LoadAssetAsync<AudioClip>("Chime");
            // The token ends the wait if the component is destroyed, so the lines below do not
            // then run on a dead object.
            await GameTask.Delay(0.5, DelayClock.Unscaled, this.GetCancellationTokenOnDestroy());
            services.Sound.PlayOneShot(GetComponent<AudioSource>()!, clip);
            services.Preferences.SetInt("chimes", services.Preferences.GetInt("chimes") + 1);
            services.Preferences.Save();
        }
    }

    private sealed class ChimeGame : IGameBootstrap
    {
        public string Title => "chime";

        public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
        {
            var assets = runtime.Services.Assets;
            assets.RegisterGeneratedSound("Chime", () => AudioClip.FromSamples("Chime", new float[800], 8000));
            assets.RegisterScene("Main", _ =>
            {
                var o = new SceneObject("speaker");
                o.AddComponent<AudioSource>();
                o.AddComponent<Jukebox>();
            });
        }

        public void Start(EngineRuntime runtime) => runtime.Services.Assets.LoadSceneAsync("Main");
    }

    [Fact]
    public void A_game_in_the_headless_host_loads_by_key_waits_plays_and_saves()
    {
        using var host = new HeadlessHost(new ChimeGame());
        Assert.True(host.Start());
        var recorder = host.Runtime.Services.Audio.Recorder;
        // The limit of 120 frames makes a clip that never plays fail the test instead of hanging
        // it.
        Assert.True(host.RunUntil(() => recorder.Played.Count > 0, 120));
        Assert.Equal("Chime", Assert.Single(recorder.Played));
        // The delay of 0.5 s is 30 frames at 1/60 s; the upper bound leaves three frames for
        // loading and starting.
        Assert.InRange(host.Clock.FrameCount, 30, 33);
        // The counter was missing, read as 0 and was saved as 1; the file holds integers as quoted
        // text.
        Assert.Contains("\"chimes\": \"1\"", File.ReadAllText(Path.Combine(host.DataDirectory, "prefs.json")));
    }
}
