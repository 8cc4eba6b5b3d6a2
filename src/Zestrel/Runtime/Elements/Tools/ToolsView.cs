using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Tools;

/// <summary>
/// The root of a prop. Every collision that starts takes the lighter of the two masses from the prop's health, and
/// from a <see cref="Health"/> the struck object carries; the sprite follows the health ratio through three looks,
/// and at none the prop breaks: its fragments show, its break sound plays and it stops colliding.
/// </summary>
public class ToolsView : BaseElementView, ICollisionHandler2D
{
    public const float IntactRatio = 0.66f;
    public const float DamagedRatio = 0.33f;

    public float health = 10f;
    public float maxHealth = 10f;
    public SpriteRenderer? spriteRenderer;

    /// <summary>The broken pieces, hidden until the prop breaks.</summary>
    public List<SceneObject> fragments = new();

    public Collider2D? propCollider;

    // Only the latest stage update may change the look, should an earlier one's sprite load finish after it.
    private int _stageVersion;

    /// <summary>Broken: no collider, fragments showing.</summary>
    public bool IsBroken => propCollider is { Enabled: false };

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => OnPropCollision(collision);

    /// <summary>0 intact, 1 damaged, 2 badly damaged, 3 broken, by the health ratio.</summary>
    public static int StageOf(float ratio) => ratio >= IntactRatio ? 0 : ratio >= DamagedRatio ? 1 : ratio > 0f ? 2 : 3;

    private void OnPropCollision(Collision2D collision)
    {
        // Contacts of the step in which it broke may still arrive; a broken prop takes none.
        if (IsBroken) return;
        var own = GetComponent<Rigidbody2D>()?.Mass ?? float.MaxValue;
        var other = collision.Rigidbody?.Mass ?? float.MaxValue;
        var m = MathF.Min(own, other);
        health -= m;

        var struck = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if ((struck.GetComponent<Health>() ?? struck.GetComponentInChildren<Health>()) is { } hit) HurtStruck(hit, m);
        UpdateStage(health).Forget();
    }

    // Never below nothing; a living ragdoll brought to nothing dies of the prop, as a blast's victim does.
    private void HurtStruck(Health hit, float m)
    {
        if (HealthSystem.Find() is { } service) service.DirectDamage(hit, m, SceneObject);
        else hit.health = MathF.Max(0f, hit.health - m);
    }

    /// <summary>Shows the look of health <paramref name="h"/>; breaks the prop at none.</summary>
    public async Task UpdateStage(float h)
    {
        if (Presenter is not ToolsPresenter presenter) return;
        var version = ++_stageVersion;
        var ratio = maxHealth > 0f ? h / maxHealth : 0f;
        var stage = StageOf(ratio);
        if (stage < 3)
        {
            var key = presenter.StageSpriteKey(stage);
            Sprite? sprite = null;
            if (key.Length > 0)
            {
                try
                {
                    sprite = await presenter.gameAssets.LoadAssetAsync<Sprite>(key);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, this);
                }
            }
            if (IsDestroyed || version != _stageVersion) return;
            if (sprite != null && spriteRenderer != null) spriteRenderer.Sprite = sprite;
            SetFragments(false);
        }
        else
        {
            if (spriteRenderer != null) spriteRenderer.Sprite = null;
            var sound = presenter.Model.Record.ActiveSound;
            if (!string.IsNullOrEmpty(sound)) presenter.soundServices.PlaySound(sound);
            SetFragments(true);
            // A broken prop stays where it broke: with no collider left its body would fall through the ground.
            if (GetComponent<Rigidbody2D>() is { } body) body.Simulated = false;
        }
        if (propCollider != null) propCollider.Enabled = ratio > 0f;
    }

    private void SetFragments(bool shown)
    {
        foreach (var fragment in fragments)
        {
            if (fragment is { IsDestroyed: false }) fragment.SetActive(shown);
        }
    }
}
