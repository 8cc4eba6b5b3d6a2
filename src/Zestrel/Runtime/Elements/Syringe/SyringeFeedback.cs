using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

namespace Vornic.Zestrel.Runtime.Elements.Syringe;

/// <summary>
/// What a player hears and sees of a syringe beyond its flight: a swish when it is thrown, a hiss when it injects,
/// and the barrel shown empty once its content is in the target.
/// </summary>
public sealed class SyringeFeedback : Component
{
    public AudioSource? audioSource;
    public AudioClip? throwClip;
    public AudioClip? injectClip;
    public SpriteRenderer? spriteRenderer;

    /// <summary>The picture of the spent syringe; none keeps the full one.</summary>
    public Sprite? spentSprite;

    private BaseSyringeBehavior? _behavior;

    protected override void Awake()
    {
        _behavior = GetComponent<BaseSyringeBehavior>();
        if (_behavior != null) _behavior.Injected += OnInjected;
    }

    protected override void OnDestroy()
    {
        if (_behavior != null) _behavior.Injected -= OnInjected;
        _behavior = null;
    }

    public void PlayThrow() => Play(throwClip);

    private void OnInjected(CharacterView target, SyringeType content)
    {
        Play(injectClip);
        if (spentSprite != null && spriteRenderer is { IsDestroyed: false } renderer) renderer.Sprite = spentSprite;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null || audioSource is not { IsDestroyed: false } source) return;
        source.PlayOneShot(clip);
    }
}
