using Engine.Diagnostics;

namespace Engine.Hosting.Desktop;

/// <summary>
/// The executable's whole Main: parse and check the options, open the window, run, report the exit code. Every
/// failure the user can mend ends with one line on the standard error and a non-zero exit code.
/// </summary>
public static class DesktopProgram
{
    public static int Run(IGameBootstrap game, string[] args)
    {
        var options = HostOptions.Parse(args, out var errors);
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(HostOptions.Help);
            return 0;
        }
        if (errors.Count > 0)
        {
            Console.Error.WriteLine("Unrecognised or malformed options: " + string.Join("; ", errors));
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ScreenshotPath is { } shot && Screenshot.PathProblem(shot) is { } badShot)
        {
            Console.Error.WriteLine($"--screenshot: {badShot}.");
            return 2;
        }

        HostSession session;
        try
        {
            session = new HostSession(game, options);
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }

        // Checked after the data folder, so that the reason also reaches player.log.
        if (MissingDisplay(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            EngineLog.Error(noDisplay);
            session.Dispose();
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        var exitCode = 1;
        string? failure = null;
        try
        {
            using var host = new DesktopHost(session);
            host.Run();
            exitCode = host.ExitCode;
            failure = host.Failure;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            Console.Error.WriteLine(e);
        }
        finally
        {
            // The game saves while it quits; a save that did not reach the disk is a failed run, not a clean exit.
            if (session.Quit() is { } lost)
            {
                failure ??= lost;
                if (exitCode == 0) exitCode = 1;
            }
            session.Dispose();
        }
        if (failure != null) Console.Error.WriteLine(failure);
        return exitCode;
    }

    /// <summary>
    /// Why no window can open on this system, or null. On Linux and the BSDs a window needs an X or Wayland display;
    /// without one the window library falls back to drawing off screen, and the game would run unseen.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        // A video driver chosen on purpose (for example a console one) needs neither.
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set; run the game in a desktop session, or under a virtual screen (xvfb-run).";
    }
}
