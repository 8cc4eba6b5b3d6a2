/*
 * Starts the desktop host and returns its result as exit code.
 */
using Engine.Hosting.Desktop;
using Vornic.Zestrel;
using Vornic.Zestrel.Scenarios;

return DesktopProgram.Run(new ZestrelGame(ScenarioCatalogue.Register), args);
