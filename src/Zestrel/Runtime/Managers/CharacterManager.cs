using Engine.Scene;
using Engine.Signals;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>
/// Creates and lists the characters. The list is what the characters' target search, the explosives, firearms and
/// syringes read; it holds each character once, from its creation until it is deleted or dies of damage (one killed
/// by injection stays, one revived comes back).
/// </summary>
public sealed class CharacterManager : BaseElementManager<CharacterModel, CharacterPresenter, CharacterView>
{
    /// <summary>The living characters the touch input lets exist at once, counted as listed entries with a view.</summary>
    public const int LivingCharacterLimit = 10;

    private readonly SignalBus signalBus;
    private readonly IGEManager igeManager;
    private readonly IGEItemBlueprint igeItemBlueprint;

    public CharacterManager(CharacterPresenter.Factory factory, SignalBus signalBus, IGEManager igeManager, IGEItemBlueprint igeItemBlueprint)
        : base(factory)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
    }

    /// <summary>The presenter of the editor's selected view when it is a character; none otherwise.</summary>
    public CharacterPresenter? currentSelectedCharacter
    {
        get
        {
            var view = igeManager.SelectedSpawnedView;
            return view == null ? null : view.Presenter as CharacterPresenter;
        }
    }

    public override void Initialize() => signalBus.Subscribe<SelectCharacterSignal>(OnSelectCharacter);

    public override CharacterPresenter CreateElement(CharacterModel model) => CreateAndList(model);

    /// <summary>Returns every listed character's view to the pool, in list order.</summary>
    public override void DisposeAllElement()
    {
        foreach (var character in Entities.ToList()) character.Dispose();
    }

    /// <summary>The living character nearest to <paramref name="target"/>; see <see cref="CharacterSearch.Nearest{T}"/>.</summary>
    public CharacterPresenter? GetNearestCharacter(SceneObject target) => CharacterSearch.Nearest(Entities, target);

    /// <summary>The listed characters whose view exists, as the spawn limit counts them.</summary>
    public int CountCharactersWithView() => CharacterSearch.CountWithView(Entities);

    // Limbs never run their click callbacks, so nothing acts on a character selected this way.
    private void OnSelectCharacter(SelectCharacterSignal signal)
    {
    }
}
