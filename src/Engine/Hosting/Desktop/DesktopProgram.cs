using Engine.Diagnostics;

namespace Engine.Hosting.Desktop;

/// <summary>The executable's whole Main: parse options, open the window, run, report the exit code.</summary>
public static class DesktopProgram
{
    public static int Run(IGameBootstrap game, string[] args)
    {
        var options = HostOptions.Parse(args, out var errors);
        if (errors.Count > 0)
        {
            Console.Error.WriteLine("Unrecognised or malformed options: " + string.Join("; ", errors));
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        HostSession? session = null;
        try
        {
            session = new HostSession(game, options);
            using var host = new DesktopHost(session);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            Console.Error.WriteLine(e);
            return 1;
        }
        finally
        {
            session?.Dispose();
        }
    }
}
