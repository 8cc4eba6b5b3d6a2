using Keelstone.Utilities.UserData;

namespace Panekit.Models;

/// <summary>
/// A persisted record that may name the one controller allowed to receive it by injection. Records implement it
/// explicitly, so the controller's name never reaches the stored text.
/// </summary>
public interface IPanekitLocalData : ILocalData
{
    /// <summary>The controller class that alone receives the record; none means every class may.</summary>
    Type? ControllerType { get; }
}
