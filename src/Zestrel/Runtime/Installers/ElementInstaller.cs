/*
 * Binds a factory for each element kind so that its manager can turn a model into a presenter,
 * then starts CharacterPrespawn on the same container. The warm-up goes on after InstallBindings
 * returns and stops by itself once the container is disposed.
 */
using Engine.Injection;
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.Installers;

/// <summary>
/// The element factories of the main scene, one per kind and each seen only by its kind's manager, then the pool
/// warm-up with every character, started without waiting for it.
/// </summary>
public sealed class ElementInstaller : Installer<ElementInstaller>
{
    public override void InstallBindings()
    {
        // The condition limits who can receive the factory: a class other than the named manager
        // that asks for it gets no match from this binding, so new elements have to be created
        // through the manager, which also lists them.
        Container.BindFactory<MapModel, MapPresenter, MapPresenter.Factory>().AsCached().WhenInjectedInto<MapManager>();
        Container.BindFactory<CharacterModel, CharacterPresenter, CharacterPresenter.Factory>().AsCached().WhenInjectedInto<CharacterManager>();
        Container.BindFactory<StabbingModel, StabbingPresenter, StabbingPresenter.Factory>().AsCached().WhenInjectedInto<StabbingManager>();
        Container.BindFactory<GunModel, FireArmPresenter, FireArmPresenter.Factory>().AsCached().WhenInjectedInto<GunManager>();
        Container.BindFactory<BomModel, BomPresenter, BomPresenter.Factory>().AsCached().WhenInjectedInto<BomManager>();
        Container.BindFactory<SyringeModel, SyringePresenter, SyringePresenter.Factory>().AsCached().WhenInjectedInto<SyringeManager>();
        Container.BindFactory<VehicleModel, VehiclePresenter, VehiclePresenter.Factory>().AsCached().WhenInjectedInto<VehicleManager>();
        Container.BindFactory<ClotheModel, ClothePresenter, ClothePresenter.Factory>().AsCached().WhenInjectedInto<ClotheManager>();
        Container.BindFactory<ToolsModel, ToolsPresenter, ToolsPresenter.Factory>().AsCached().WhenInjectedInto<ToolsManager>();
        // Run resolves the pool, the item records and the assets before its first await, so those
        // must already be bound here. A failure lands in the forgotten task instead of being
        // thrown from this method.
        CharacterPrespawn.Run(Container).Forget();
    }
}
