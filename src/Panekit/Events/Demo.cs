using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Panekit.Events;

/// <summary>Shows a flag on its own image: the device's at start, a random one at each <see cref="_Next"/>.</summary>
public sealed class Demo : Component
{
    private CountryFlags? _flags;

    public void _Next()
    {
        if (_flags is null || GetComponent<Image>() is not { } image || _flags.listFlagSpite.Count == 0) return;
        image.Sprite = _flags.listFlagSpite[EngineRandom.Range(0, _flags.listFlagSpite.Count)];
    }

    protected override void Start()
    {
        _flags = SceneObject.FindObjectOfType<CountryFlags>();
        if (_flags is not null && GetComponent<Image>() is { } image) image.Sprite = _flags.GetLocalDeviceFlagByDeviceLang();
    }
}
