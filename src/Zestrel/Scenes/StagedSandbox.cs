namespace Vornic.Zestrel.Scenes;

/// <summary>
/// Bound in the main scene's container, before its installer runs, by a scripted run that stages the sandbox world
/// itself (its own map and elements): the scene then opens no gameplay screen, so the editor, the chosen map and the
/// first-time tutorial stay out of the staged world. The game never binds it.
/// </summary>
public sealed class StagedSandbox;
