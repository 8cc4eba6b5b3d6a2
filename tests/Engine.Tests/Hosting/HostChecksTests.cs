/*
 * Checks how the host deals with bad start conditions: command-line values, a missing display, an
 * unusable data folder, a failed save at quit and a screenshot path that cannot be written. Parse
 * problems come back as a list of errors, start problems as a HostStartException with exit code 2,
 * and save problems as the text returned by Session.Quit. The disk tests work inside one temporary
 * folder per test case, which Dispose makes writable again before deleting it. SavingGame supplies
 * the write at quit that the save tests make fail or succeed.
 */
using Engine.Hosting;
using Engine.Hosting.Desktop;
using Engine.Preferences;
using Engine.Runtime;

namespace Engine.Tests.Hosting;

/// <summary>Bad command-line input and a disk that refuses: one clear line and a failing exit, nothing lost.</summary>
[Collection("Engine")]
public sealed class HostChecksTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case gets its own folder and cannot
    /// see files or permissions left by another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "host-checks-" + Guid.NewGuid().ToString("N"));

    public HostChecksTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // A folder without its write bit refuses the removal of its entries, so the
            // permissions must come back before the delete. The bits are octal 755: all rights for
            // the owner, read and enter for the rest.
            File.SetUnixFileMode(_dir, (UnixFileMode)0b111_101_101);
            foreach (var d in Directory.GetDirectories(_dir, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(d, (UnixFileMode)0b111_101_101);
        }
        Directory.Delete(_dir, true);
    }

    // Permissions do not bind a privileged process (CI may run as root): those cases are then left out.
    private static bool CanTestPermissions => !OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess;

    /// <summary>
    /// Keeps read and enter for the owner but drops write, so existing files can still be read
    /// while none can be created, renamed or removed in the folder. Does nothing on Windows.
    /// </summary>
    private static void MakeReadOnly(string folder)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>Saves one preference while it quits, as the game's records are saved.</summary>
    private sealed class SavingGame : IGameBootstrap
    {
        public string Title => "saving";

        /// <summary>
        /// The write hangs on Quitting, not on a frame, so its outcome can only show up in what
        /// Quit returns.
        /// </summary>
        public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios) =>
            runtime.Quitting += () =>
            {
                runtime.Services.Preferences.SetString("k", "new");
                runtime.Services.Preferences.Save();
            };

        public void Start(EngineRuntime runtime) { }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_an_option_and_lists_every_other_one(string flag)
    {
        var o = HostOptions.Parse([flag], out var errors);
        Assert.Empty(errors);
        Assert.True(o.ShowHelp);
        // The option names are taken from the usage text itself: it is cut at spaces and commas,
        // and the words starting with two dashes must also occur in the help. An option added to
        // the usage but not to the help fails here.
        foreach (var option in HostOptions.Usage.Split(' ', ',').Where(w => w.StartsWith("--", StringComparison.Ordinal)))
            Assert.Contains(option, HostOptions.Help);
    }

    /// <summary>
    /// The first two rows swap the options, so the check that one needs the other cannot depend on
    /// their order. In the third row the frame is still stored as 12 although an error is reported;
    /// a frame of 0 is refused and leaves null.
    /// </summary>
    [Theory]
    [InlineData("--screenshot x.png --screenshot-frame 12", 12, null)]
    [InlineData("--screenshot-frame 12 --screenshot x.png", 12, null)]
    [InlineData("--screenshot-frame 12", 12, "needs --screenshot")]
    [InlineData("--screenshot x.png --screenshot-frame 0", null, "positive whole number")]
    public void A_screenshot_frame_needs_a_screenshot_path_and_a_positive_frame(string args, int? frame, string? error)
    {
        var o = HostOptions.Parse(args.Split(' '), out var errors);
        Assert.Equal(frame, o.ScreenshotFrame);
        if (error is null) Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Contains(error));
    }

    /// <summary>
    /// The limit is inclusive: 16384 passes and 16385 does not. A refused size leaves the width at
    /// 1280, and the last row uses the largest int to show that a huge height gives the same error.
    /// </summary>
    [Theory]
    [InlineData("16384x16384", null)]
    [InlineData("16385x720", "at most 16384x16384")]
    [InlineData("99999x99999", "at most 16384x16384")]
    [InlineData("1280x2147483647", "at most 16384x16384")]
    public void A_window_no_device_can_draw_is_refused_at_parse(string size, string? error)
    {
        var o = HostOptions.Parse(["--window", size], out var errors);
        if (error is null)
        {
            Assert.Empty(errors);
            Assert.Equal(16384, o.WindowWidth);
        }
        else
        {
            Assert.Contains(errors, e => e.Contains(error));
            Assert.Equal(1280, o.WindowWidth);
        }
    }

    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData("", "", null, true)]
    [InlineData(":0", null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    [InlineData(null, null, "kmsdrm", false)]
    public void No_display_is_named_before_a_window_is_tried(string? x11, string? wayland, string? driver, bool refused)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variables are passed in through a lookup function, so the real environment of the
        // test process is neither read nor changed. Empty strings must count as unset, as the
        // second row shows.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        var problem = DesktopProgram.MissingDisplay(name => env.GetValueOrDefault(name));
        if (refused) Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", problem);
        else Assert.Null(problem);
    }

    [Theory]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("file/sub", "it cannot be created")]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_one_line(string relative, string reason)
    {
        // One plain file blocks both rows: "file" is itself the data folder asked for, and
        // "file/sub" would need that file as its parent folder.
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        var dataDir = Path.Combine(_dir, relative);
        // The exception comes from the constructor, before Start is called.
        var e = Assert.Throws<HostStartException>(() => new HeadlessHost(new SavingGame(), new HostOptions { DataDirectory = dataDir }));
        Assert.Equal(2, e.ExitCode);
        Assert.Contains($"--data-dir: the data folder {dataDir} cannot be used: {reason}", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_read_only_data_folder_stops_the_start_with_one_line()
    {
        if (!CanTestPermissions) return;
        var dataDir = Path.Combine(_dir, "ro");
        Directory.CreateDirectory(dataDir);
        MakeReadOnly(dataDir);
        var e = Assert.Throws<HostStartException>(() => new HeadlessHost(new SavingGame(), new HostOptions { DataDirectory = dataDir }));
        Assert.Equal(2, e.ExitCode);
        Assert.Contains("cannot be written (permission denied)", e.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_fails_at_quit_fails_the_run_and_keeps_the_last_good_file(bool readOnlyFolder)
    {
        if (readOnlyFolder && !CanTestPermissions) return;
        var prefs = Path.Combine(_dir, PreferenceStore.FileName);
        // Two ways to make the save fail. A read-only folder holds an older file, or a folder
        // occupies the path of the preferences file, which works on Windows and for a privileged
        // process too.
        if (readOnlyFolder) File.WriteAllText(prefs, "{\"k\":\"old\"}");
        else Directory.CreateDirectory(prefs);

        var host = new HeadlessHost(new SavingGame(), new HostOptions { DataDirectory = _dir });
        Assert.True(host.Start());
        host.RunFrames(2);
        // Must come after the host is built, because a data folder that is read-only from the
        // beginning already stops the constructor.
        if (readOnlyFolder) MakeReadOnly(_dir);
        var failure = host.Session.Quit();
        host.Dispose();

        Assert.Contains($"The preferences could not be saved to {prefs}", failure);
        // A read-only folder alone does not stop a writable file in it from being overwritten in
        // place. The unchanged old text therefore shows that saving has to make a new entry in the
        // folder and does not touch the good file first.
        if (readOnlyFolder) Assert.Equal("{\"k\":\"old\"}", File.ReadAllText(prefs));
        else Assert.True(Directory.Exists(prefs));
    }

    [Fact]
    public void A_save_that_works_at_quit_reports_nothing()
    {
        using var host = new HeadlessHost(new SavingGame(), new HostOptions { DataDirectory = _dir });
        host.Start();
        host.RunFrames(2);
        Assert.Null(host.Session.Quit());
        Assert.Contains("new", File.ReadAllText(Path.Combine(_dir, PreferenceStore.FileName)));
    }

    [Fact]
    public void A_screenshot_path_that_cannot_take_the_file_is_named_before_the_run()
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        var old = Path.Combine(_dir, "old.png");
        File.WriteAllText(old, "earlier");

        Assert.Contains("is a folder", Screenshot.PathProblem(_dir));
        // The trailing separator marks the path as a folder even though "shots" does not exist.
        Assert.Contains("is a folder", Screenshot.PathProblem(Path.Combine(_dir, "shots") + Path.DirectorySeparatorChar));
        Assert.Contains("cannot be used: it is a file", Screenshot.PathProblem(Path.Combine(_dir, "file", "s.png")));
        Assert.Null(Screenshot.PathProblem(Path.Combine(_dir, "new", "s.png")));
        // The check creates a missing parent folder itself.
        Assert.True(Directory.Exists(Path.Combine(_dir, "new")));
        // An existing picture is an acceptable target, but checking it must not alter its content
        // or leave a probe file behind.
        Assert.Null(Screenshot.PathProblem(old));
        Assert.Equal("earlier", File.ReadAllText(old));
        Assert.Empty(Directory.GetFiles(_dir, ".write-check-*", SearchOption.AllDirectories));

        // Placed last so that the checks above still run where permissions cannot be tested.
        if (!CanTestPermissions) return;
        var ro = Path.Combine(_dir, "ro");
        Directory.CreateDirectory(ro);
        MakeReadOnly(ro);
        Assert.Contains("cannot be written (permission denied)", Screenshot.PathProblem(Path.Combine(ro, "s.png")));
    }
}
