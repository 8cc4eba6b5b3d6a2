using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_scripted_pointer_drives_only_the_pointer_and_leaves_keys_and_text_to_the_host()
    {
        var input = new InputState();
        var script = new ScriptedPointer().Attach(input);
        script.MoveTo(100, 50).Press();

        input.Apply(new RawInput(new Vector2(5, 5), false, true, 0, new[] { Keys.Escape }, "a"));
        Assert.Equal(new Vector2(100, 50), input.PointerPosition);
        Assert.True(input.GetKeyDown(Keys.Escape));
        Assert.True(input.GetMouseButton(1));
        Assert.Equal("a", input.TextTyped);

        input.Apply(new RawInput(new Vector2(5, 5), false, false, 0, Array.Empty<Keys>()));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetKeyUp(Keys.Escape));
    }
}
