using Engine.Animation;
using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// A bomb on legs. Setting it off starts it walking toward the nearest character at half its <see cref="speed"/>
/// per second, or stops it; it blasts when it touches the character it walks to. While it stands it keeps looking
/// for the nearest one, and while it walks it looks again whenever its target is gone.
/// </summary>
public class RobotBomb : Explosion, ICollisionHandler2D
{
    /// <summary>The animator's float: the signed walking speed, 0 while it stands.</summary>
    public const string SpeedParameter = "Speed";

    [InjectOptional] public CharacterManager? characterManager;
    public float speed = 1f;
    public Animator? animator;

    private bool isActiveCommand;
    private bool isRight = true;
    private CharacterPresenter? currentTarget;
    private float currentSpeed;

    public bool IsWalking => isActiveCommand;

    public CharacterPresenter? CurrentTarget => currentTarget;

    protected override void Start()
    {
        if (characterManager is null) SceneContext.TryGetCurrentContainer()?.Inject(this);
        animator ??= GetComponentInChildren<Animator>();
    }

    /// <summary>Starts or stops the walk.</summary>
    public override void OnExplode() => isActiveCommand = !isActiveCommand;

    protected override void Update()
    {
        if (!isActiveCommand)
        {
            currentTarget = characterManager?.GetNearestCharacter(SceneObject);
            currentSpeed = 0f;
            animator?.SetFloat(SpeedParameter, 0f);
            return;
        }

        if (CharacterSearch.RagdollOf(currentTarget)?.Body is { IsDestroyed: false } body)
            isRight = body.Transform.Position.X > Transform.Position.X;
        else
            currentTarget = characterManager?.GetNearestCharacter(SceneObject);

        var s = isRight ? speed : -speed;
        if (currentSpeed != s)
        {
            currentSpeed = s;
            // Facing keeps the size a resize gave it.
            var scale = Transform.LocalScale;
            var x = MathF.Abs(scale.X);
            Transform.LocalScale = scale with { X = isRight ? x : -x };
            animator?.SetFloat(SpeedParameter, currentSpeed);
        }

        var at = Transform.Position;
        var step = speed * 0.5f * SceneObject.Runtime.Clock.DeltaTime;
        var x1 = at.X + Math.Clamp(currentSpeed, -step, step);
        Transform.Position = new Vector3(x1, at.Y, 0f);
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (currentTarget?.View is not { IsDestroyed: false } target) return;
        if (collision.Collider.Transform.IsChildOf(target.Transform)) BlastOnce();
    }
}
