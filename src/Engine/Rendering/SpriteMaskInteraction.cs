namespace Engine.Rendering;

/// <summary>How a <see cref="MaskedSpriteRenderer"/> treats the scene's <see cref="SpriteMask"/>s.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Drawn everywhere, as a plain sprite renderer.</summary>
    None = 0,

    /// <summary>Drawn only inside the masks; nowhere when there is none.</summary>
    VisibleInsideMask = 1,
}
