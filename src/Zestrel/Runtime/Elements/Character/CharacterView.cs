using Engine.Rendering;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// The root component of a character: its ragdoll and limbs, looked up when the view starts, and the per-frame hook
/// through which the presenter ticks. Team flag, fists and kicks, attack range and hands join with the fighting.
/// </summary>
public class CharacterView : BaseElementView
{
    public RagdollCreature? rootRagdollCreature;
    public List<RagdollLimb> ragdollLimbs = new();
    public Action? OnTickUpdate;
    public SpriteRenderer? Flag;

    protected override void Awake()
    {
        // Looked up early as well as at start, so a presenter linking the view in its first frame finds them.
        rootRagdollCreature = GetComponent<RagdollCreature>();
        ragdollLimbs = SceneObject.GetComponentsInChildren<RagdollLimb>();
    }

    protected override void Update() => OnViewUpdate();

    public virtual void OnViewUpdate() => OnTickUpdate?.Invoke();
}
