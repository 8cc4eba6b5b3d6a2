/*
 * Checks that InputSystemSwitcher tells IInputSystem components about a change of the static
 * UseNewInputSystem flag, and tells them once. Reader stands in for such a component and records
 * the values it is handed, so an empty list means it was left alone.
 */
using Engine.Scene;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

[Collection("Engine")]
public sealed class InputSystemSwitcherTests
{
    private sealed class Reader : Component, IInputSystem
    {
        public readonly List<bool> Calls = new();
        /// <summary>
        /// Starts from the current flag, so a reader made after the switch already holds true and
        /// only Calls shows whether it was told.
        /// </summary>
        private bool _useNew = InputSystemSwitcher.UseNewInputSystem;

        public bool UseNewInputSystem() => _useNew;

        public void SetUseNewInputSystem(bool useNewInputSystem)
        {
            _useNew = useNewInputSystem;
            Calls.Add(useNewInputSystem);
        }
    }

    [Fact]
    public void TheLegacyInputStaysWhenItWorksAndNothingIsSwitched()
    {
        using var t = new SandboxRuntime();
        var reader = new SceneObject("Reader").AddComponent<Reader>();
        new SceneObject("Switcher").AddComponent<InputSystemSwitcher>();
        t.Tick(3);
        Assert.False(InputSystemSwitcher.UseNewInputSystem);
        Assert.Empty(reader.Calls);
    }

    [Fact]
    public void AfterASwitchEveryReaderIsToldOnceAndOnesThatComeLaterAreFoundByTheRepeatedSearch()
    {
        using var t = new SandboxRuntime();
        new SceneObject("Switcher").AddComponent<InputSystemSwitcher>();
        t.Tick();
        InputSystemSwitcher.UseNewInputSystem = true;
        t.Tick(3);

        // No reader existed: the switch is still pending, so the search runs again and finds the new one.
        var late = new SceneObject("Late").AddComponent<Reader>();
        var parent = new SceneObject("Parent");
        var nested = new SceneObject("Nested").AddComponent<Reader>();
        nested.Transform.SetParent(parent.Transform, false);
        t.Tick(3);

        // Three ticks ran, so a single entry shows that the search stops once readers have been
        // told.
        Assert.Equal([true], late.Calls);
        Assert.Equal([true], nested.Calls);
        // Find also reaches components on child objects, here the one under Parent.
        Assert.Equal([late, nested], InputSystemSwitcher.Find<Reader>());
    }
}
