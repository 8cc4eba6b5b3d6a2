using Engine.Injection;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Character;

/// <summary>The Classic map, the packaged item table and a list of characters made by the character factory.</summary>
public sealed class CharacterWorld : IDisposable
{
    public CharacterWorld()
    {
        World = new ElementWorld(c =>
        {
            c.BindFactory<CharacterModel, CharacterPresenter, CharacterPresenter.Factory>();
            c.BindInstance(PackagedTables.Read<IGEItemBlueprint>());
            c.Bind<Roster>().AsSingle();
        });
        World.Sandbox.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
    }

    public ElementWorld World { get; }

    public Roster Characters => World.Container.Resolve<Roster>();

    public IGEItemBlueprint Items => World.Container.Resolve<IGEItemBlueprint>();

    /// <summary>A character of row <paramref name="id"/> standing at <paramref name="x"/>, its view linked.</summary>
    public CharacterPresenter Spawn(string id, float x, int team = ActionModel.NoTeam, Direction facing = Direction.Right)
    {
        var presenter = Characters.CreateElement(new CharacterModel(new Vector3(x, 0.05f, 0f), Items[id], facing));
        presenter.ActionModel.TeamId = team;
        for (var i = 0; i < 10 && presenter.View?.OnTickUpdate is null; i++) World.Tick();
        Assert.NotNull(presenter.View?.OnTickUpdate);
        return presenter;
    }

    /// <summary>Places the character's body limb exactly, between frames.</summary>
    public static void BodyAt(CharacterPresenter character, float x, float y = 1f) =>
        character.View!.rootRagdollCreature!.Body!.Transform.Position = new Vector3(x, y, 0f);

    public void Tick(int frames = 1) => World.Tick(frames);

    public void Dispose() => World.Dispose();

    /// <summary>The characters' list, as the character manager keeps it.</summary>
    public sealed class Roster : BaseElementManager<CharacterModel, CharacterPresenter, CharacterView>
    {
        public Roster(CharacterPresenter.Factory factory) : base(factory)
        {
        }

        public override void Initialize()
        {
        }

        public override CharacterPresenter CreateElement(CharacterModel model) => CreateAndList(model);

        public override void DisposeAllElement()
        {
        }
    }
}
