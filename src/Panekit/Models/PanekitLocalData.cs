using Keelstone.Utilities.UserData;

namespace Panekit.Models;

/// <summary>The base of a record owned by <typeparamref name="TController"/>; its fresh values come from its constructor.</summary>
public abstract class PanekitLocalData<TController> : IPanekitLocalData where TController : IPanekitControllerData
{
    void ILocalData.Init() => Init();

    Type? IPanekitLocalData.ControllerType => typeof(TController);

    public virtual void Init()
    {
    }
}
