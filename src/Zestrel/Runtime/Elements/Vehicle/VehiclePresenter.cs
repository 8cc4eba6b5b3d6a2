using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// A vehicle or turret element; one presenter for every kind, the views differ. The row's <c>Description</c> tags
/// choose what the editor's Active action does: "Attack" runs the view's own <see cref="VehicleView.Active"/>, then
/// "Move" switches <see cref="Move"/>. Besides the element's action state, which the editor and the views read, the
/// presenter keeps a second one of its own whose Animation status only <see cref="Move"/> switches: while it is on,
/// the per-frame step uses the view every frame.
/// </summary>
public sealed class VehiclePresenter : ItemElementPresenter<VehicleModel, VehicleView, VehiclePresenter>
{
    public const string AttackTag = "Attack";
    public const string MoveTag = "Move";

    private readonly IAudioService soundServices;
    private readonly CharacterManager characterManager;

    public VehiclePresenter(VehicleModel model, ObjectPoolManager objectPoolManager, IAudioService soundServices, CharacterManager characterManager)
        : base(model, objectPoolManager)
    {
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
    }

    /// <summary>The presenter's own action state, apart from the element's: only its Animation status is used.</summary>
    public ActionModel OwnActionModel { get; } = new();

    /// <summary>The characters of the scene, which the vehicles' views may search.</summary>
    public CharacterManager Characters => characterManager;

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>Whether the row's <c>Description</c>, split at "|", has the part <paramref name="tag"/>.</summary>
    public bool HasTag(string tag) => Model.Record.Description.Split('|').Contains(tag, StringComparer.Ordinal);

    protected override void OnViewLinked(VehicleView view)
    {
        view.OnUpdateAction = Tick;
        if (Model.Direction != Direction.Left) return;
        ActionModel.Direction = Direction.Left;
        view.Flip();
    }

    /// <summary>The editor's Active action: "Attack" first, then "Move"; a row with neither tag ignores it.</summary>
    public void Active()
    {
        if (HasTag(AttackTag)) View?.Active();
        if (HasTag(MoveTag)) Move();
    }

    /// <summary>Switches the own Animation status and plays the row's sound; nothing before the view exists.</summary>
    public void Move()
    {
        if (View is null) return;
        OwnActionModel.SwitchStatus(IGEActionType.Animation);
        PlayActiveSound();
    }

    /// <summary>Plays the row's <c>ActiveSound</c>, when it has one.</summary>
    public void PlayActiveSound()
    {
        if (Model.Record.ActiveSound is { Length: > 0 } sound) soundServices.PlaySound(sound);
    }

    /// <summary>The per-frame step, run by the views that run it: while the own Animation status is on, the view's Active.</summary>
    public void Tick()
    {
        if (OwnActionModel.GetStatus(IGEActionType.Animation)) View?.Active();
    }
}
