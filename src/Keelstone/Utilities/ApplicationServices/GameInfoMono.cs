using Engine.Rendering;
using Engine.Scene;
using Keelstone.Models;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>The build-information label: writes <see cref="GameVersion.FullInfo"/> into its object's label on start, then hides the object.</summary>
[RequireComponent(typeof(ScreenLabel))]
public sealed class GameInfoMono : Component
{
    protected override void Start()
    {
        GetComponent<ScreenLabel>()!.Text = GameVersion.FullInfo;
        SceneObject.SetActive(false);
    }
}
