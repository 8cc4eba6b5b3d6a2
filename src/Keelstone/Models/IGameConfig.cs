namespace Keelstone.Models;

/// <summary>Marker of a settings record kept in <see cref="MizzenConfig"/>, looked up by its concrete type.</summary>
public interface IGameConfig
{
}
