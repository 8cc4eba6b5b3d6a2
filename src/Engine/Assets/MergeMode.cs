namespace Engine.Assets;

/// <summary>How the locations of several keys combine.</summary>
public enum MergeMode
{
    None,
    UseFirst,
    Union,
    Intersection,
}
