using Engine.Hosting.Desktop;
using Vornic.Zestrel;

return DesktopProgram.Run(new ZestrelGame(), args);
