/*
 * Tests which entries the log service writes to the engine log, and with which severity and text.
 * Each test has a fresh service and a capturing sink, so the assertions read the entries back from
 * the sink in the order written. The colour tests pin the markup around the text and the way
 * channel values become hex digits.
 */
using Engine.Diagnostics;
using Keelstone.Utilities.LogService;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Utilities.LogService;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so they cannot write into
/// one another's capture.
/// </summary>
[Collection("EngineLog")]
public sealed class LogServiceTests : IDisposable
{
    private readonly CapturingLogSink _sink = new();
    /// <summary>
    /// The full name is needed because LogService alone would resolve to the enclosing namespace
    /// here.
    /// </summary>
    private readonly ILogService _log = new Keelstone.Utilities.LogService.LogService();

    public void Dispose() => _sink.Dispose();

    [Theory]
    [InlineData(LogLevel.LOG, LogKind.Info)]
    [InlineData(LogLevel.WARNING, LogKind.Warning)]
    [InlineData(LogLevel.ERROR, LogKind.Error)]
    public void Each_level_writes_its_engine_severity(LogLevel level, LogKind kind)
    {
        _log.Log("text", level);

        var entry = Assert.Single(_sink.Entries);
        Assert.Equal((kind, "text"), (entry.Kind, entry.Message));
    }

    [Fact]
    public void Shorthands_and_the_default_level()
    {
        _log.Log("plain");
        _log.Warning("warn");
        _log.Error("err");

        Assert.Equal([(LogKind.Info, "plain"), (LogKind.Warning, "warn"), (LogKind.Error, "err")],
            _sink.Entries.Select(e => (e.Kind, e.Message)));
    }

    [Fact]
    public void Exception_level_writes_nothing()
    {
        // This level is accepted without an exception, unlike the out-of-range values tested next.
        _log.Log("ignored", LogLevel.EXCEPTION);
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// 0 matters because it is the enum's default value: a level that was never set fails instead
    /// of passing as LOG.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Levels_outside_the_four_members_fail(int level)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _log.Log("x", (LogLevel)level));

        Assert.Equal("logLevel", error.ParamName);
        Assert.Equal((LogLevel)level, error.ActualValue);
        // The level is rejected before anything is written.
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// Channels are scaled by 255, truncated and cut to the low byte: 0.5 gives 127.5 and so 7F,
    /// while 2 gives 510, which is 1FE in hex and so FE. A null colour means white, and alpha does
    /// not appear in the output.
    /// </summary>
    public static TheoryData<LogColor?, string> Colors => new()
    {
        { null, "<color=#FFFFFF>abc</color>" },
        { LogColor.Green, "<color=#00FF00>abc</color>" },
        { new LogColor(0.5f, 0f, 1f, 0f), "<color=#7F00FF>abc</color>" },
        { new LogColor(2f, -0f, 0.999f), "<color=#FE00FE>abc</color>" },
        { new Color(18, 52, 86), "<color=#123456>abc</color>" },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void Coloured_lines_truncate_each_channel(LogColor? color, string expected)
    {
        _log.LogWithColor("abc", color);

        var entry = Assert.Single(_sink.Entries);
        Assert.Equal((LogKind.Info, expected), (entry.Kind, entry.Message));
    }

    [Fact]
    public void Byte_colours_keep_their_exact_channels()
    {
        // All 256 byte values are tried because a channel that passes through a float and is then
        // truncated could come out one too low for some of them.
        for (var b = 0; b < 256; b++) _log.LogWithColor("", new Color(b, 0, 0));

        Assert.Equal(Enumerable.Range(0, 256).Select(b => $"<color=#{b:X2}0000></color>"), _sink.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Exception_with_a_message_writes_the_error_line_first()
    {
        var failure = new InvalidOperationException("boom");

        _log.Exception(failure, "while loading");
        _log.Exception(failure);

        // The first call writes two entries, the message as an error and then the exception. The
        // second call has no message and writes only the exception.
        Assert.Equal([LogKind.Error, LogKind.Exception, LogKind.Exception], _sink.Entries.Select(e => e.Kind));
        Assert.Equal("while loading", _sink.Entries[0].Message);
        Assert.Contains("boom", _sink.Entries[1].Message);
    }

    [Fact]
    public void Init_writes_the_first_line()
    {
        new Keelstone.Utilities.LogService.LogService().Init();

        // The sink was already capturing when both service instances were built, so a single entry
        // shows that construction alone writes nothing.
        var entry = Assert.Single(_sink.Entries);
        Assert.Equal((LogKind.Info, "--Init Log service!--"), (entry.Kind, entry.Message));
    }
}
