using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Scenes.ManualControl;

/// <summary>
/// The manual control screen: the joystick, jump, interact (pick up or drop), a held attack and the way back. Keys
/// work too: A/D or the arrows walk, space, W or up jump, E interacts and F attacks while held.
/// </summary>
public sealed class ManualControlView : BaseView
{
    public Button CloseButton = null!;
    public Button JumpButton = null!;
    public Button ActiveButton = null!;

    /// <summary>Held to attack: a press and a release, not a click.</summary>
    public EventTrigger AttackButton = null!;

    public MoveStick Joystick = null!;

    /// <summary>Run every frame while not empty.</summary>
    public readonly List<Action> UpdateAction = new();

    /// <summary>The attack key is down (counts as holding the attack button).</summary>
    public bool AttackKeyHeld { get; private set; }

    /// <summary>The keys drive the controls: on while the screen is open. A closed view stays in the scene, so without
    /// this the keys would steer the selection from the sandbox screen.</summary>
    public bool KeysEnabled
    {
        get => _keysEnabled;
        set
        {
            _keysEnabled = value;
            if (Joystick is { IsDestroyed: false } stick) stick.KeysEnabled = value;
            if (!value) AttackKeyHeld = false;
        }
    }

    private bool _keysEnabled;

    protected override void OnViewAwake() => KeysEnabled = false;

    protected override void Update()
    {
        if (_keysEnabled) ReadKeys();
        if (UpdateAction.Count == 0) return;
        foreach (var action in UpdateAction.ToArray()) action();
    }

    private void ReadKeys()
    {
        var input = SceneObject.Runtime.Input;
        if (input.GetKeyDown(Keys.Space) || input.GetKeyDown(Keys.W) || input.GetKeyDown(Keys.Up)) JumpButton.Click();
        if (input.GetKeyDown(Keys.E) && ActiveButton.SceneObject.ActiveInHierarchy) ActiveButton.Click();
        AttackKeyHeld = input.GetKey(Keys.F) && AttackButton.SceneObject.ActiveInHierarchy;
    }
}
