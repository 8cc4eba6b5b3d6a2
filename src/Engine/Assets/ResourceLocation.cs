namespace Engine.Assets;

/// <summary>Where one entry is: its primary key, its internal id (file path or code source), type and labels.</summary>
public sealed record ResourceLocation(string PrimaryKey, string InternalId, Type ResourceType, IReadOnlyList<string> Labels);
