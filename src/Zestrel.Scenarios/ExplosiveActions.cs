using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// The editor's actions on explosives, called the way its commands call them: spawn, select with a tap, and the
/// detonate command (the Active action of an explosive), which sets off the selected element when it is one.
/// </summary>
public static class ExplosiveActions
{
    /// <summary>Spawns an explosive, waits for its view, links it and pushes it on the undo stack.</summary>
    public static async Task<BomPresenter> Spawn(BomManager boms, IGEManager editor, IGEItemRecord row, Vector3 position)
    {
        var presenter = boms.CreateElement(new BomModel { Record = row, StartPosition = position });
        await EditorActions.FinishSpawn(editor, row, presenter, () => presenter.View);
        return presenter;
    }

    /// <summary>Selects the explosive and runs the detonate command on the selection; false when nothing went off.</summary>
    public static bool SetOff(IGEManager editor, BomPresenter bomb)
    {
        editor.SelectedSpawnedView = bomb.View;
        if (editor.SelectedSpawnedView?.Presenter is not BomPresenter selected) return false;
        selected.Explosion();
        return true;
    }
}
