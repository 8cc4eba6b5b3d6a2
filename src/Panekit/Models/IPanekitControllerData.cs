namespace Panekit.Models;

/// <summary>Marks a controller: the only class that changes its record. The record bindings bind every one of them.</summary>
public interface IPanekitControllerData
{
}
