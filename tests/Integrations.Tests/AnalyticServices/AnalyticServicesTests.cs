/*
 * Checks the analytics service together with its user properties and device facts. Events tracked
 * before Start are held back, then sent in order, each with the properties that changed. The tests
 * drive the service through a fixture and read what it sent, and some store preferences before
 * Start because the install facts are read from them.
 */
using Engine.Preferences;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;

namespace Integrations.Tests.AnalyticServices;

[Collection("Engine")]
public sealed class AnalyticServicesTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Events_wait_for_start_then_go_out_in_order_and_only_the_first_carries_the_start_properties()
    {
        _f.Service.Track(new FocusOut());
        Assert.Empty(_f.Sent);

        _f.Service.Start();
        _f.Service.Track(new FocusIn());

        // The held event goes out ahead of GameLaunched, which Start itself adds, so the order of
        // tracking is kept.
        Assert.Equal([typeof(FocusOut), typeof(GameLaunched), typeof(FocusIn)], _f.Sent.Select(s => s.Event.GetType()));
        var first = _f.Sent[0].Changed!;
        Assert.Equal("Android", first["platform_name"]);
        Assert.Equal(_f.DeviceInfo.InstallId, first["install_id"]);
        Assert.Equal("20240310", first["install_date"]);
        Assert.False(first.ContainsKey("device_country"));
        // The first event took all the pending properties with it; null, not an empty map, means
        // that nothing has changed since.
        Assert.Null(_f.Sent[1].Changed);
        Assert.Null(_f.Sent[2].Changed);

        var launched = (GameLaunched)_f.Sent[1].Event;
        Assert.True(launched.FirstLaunch);
        // A GUID in its usual text form with hyphens has 36 characters.
        Assert.Equal(36, launched.InstallId!.Length);
    }

    [Fact]
    public void A_second_start_does_nothing()
    {
        _f.Service.Start();
        _f.Service.Start();
        Assert.Single(_f.Sent, s => s.Event is GameLaunched);
    }

    [Fact]
    public void The_install_identity_is_flushed_and_the_first_launch_is_reported_once()
    {
        var id = _f.DeviceInfo.InstallId;
        // The getter has a side effect: the first read gives true and stores a mark, so later
        // reads give false.
        Assert.True(_f.DeviceInfo.IsFirstLaunch);
        Assert.False(_f.DeviceInfo.IsFirstLaunch);

        // A store read back from disk, as after a crash, already holds every key.
        var reread = new PreferenceStore(_f.DataDirectory);
        Assert.Equal(id, reread.GetString(DeviceInfo.InstallIdKey));
        // The date is stored with the month first, so this is 10 March.
        Assert.Equal("03/10/2024 12:00:00", reread.GetString(DeviceInfo.InstallDateKey));
        Assert.Equal(1, reread.GetInt(DeviceInfo.FirstLaunchKey));
    }

    [Fact]
    public void Install_date_facts_come_from_the_stored_date_and_are_left_out_without_one()
    {
        var prefs = _f.Runtime.Services.Preferences;
        // An id without a date stands for an install whose date is unknown. The three date facts
        // are then left out instead of being filled with today's date.
        prefs.SetString(DeviceInfo.InstallIdKey, "existing");
        _f.Service.Start();
        var changed = _f.Sent[0].Changed!;
        Assert.Equal("existing", changed["install_id"]);
        Assert.False(changed.ContainsKey("install_date"));
        Assert.False(changed.ContainsKey("install_age"));
        Assert.False(changed.ContainsKey("install_timestamp"));

        using var other = new AnalyticsFixture();
        other.Runtime.Services.Preferences.SetString(DeviceInfo.InstallIdKey, "x");
        other.Runtime.Services.Preferences.SetString(DeviceInfo.InstallDateKey, "03/07/2024 06:00:00");
        other.Service.Start();
        var props = other.Service.UserProperties;
        Assert.Equal("20240307", props.InstallDate);
        // From 7 March 06:00 to 10 March 12:00 is three days and six hours, and only whole days
        // count.
        Assert.Equal(3, props.InstallAge);
        Assert.Equal(new DateTimeOffset(2024, 3, 7, 6, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), props.InstallTimestamp);
    }

    [Fact]
    public void Property_writes_record_real_changes_only()
    {
        var props = _f.Service.UserProperties;
        var raised = new List<string?>();
        props.PropertyChanged += (_, e) => raised.Add(e.PropertyName);

        props.UserCsLevel = "3";
        props.UserCsLevel = "3";
        // Writing null is ignored: no event is raised and the stored "3" stays.
        props.UserCsLevel = null;
        props["score"] = 5L;
        // The number is equal but the type is not, so a long replaced by an int counts as a
        // change.
        props["score"] = 5;
        props["UserId"] = "a";
        // Both spellings lead to the same stored key, so "b" replaces "a", while the event reports
        // the name as the caller wrote it.
        props["user_id"] = "b";

        Assert.Equal(["UserCsLevel", "score", "score", "UserId", "user_id"], raised);
        Assert.Equal("3", props.ChangedProps["user_cs_level"]);
        Assert.IsType<int>(props.ChangedProps["score"]);
        Assert.Equal("b", props.UserId);
    }

    [Fact]
    public void A_read_of_the_wrong_type_logs_and_gives_the_default()
    {
        var props = _f.Service.UserProperties;
        // The indexer takes a value of any type, so a mismatch only shows when the typed property
        // is read; that read logs an error and gives 0.
        props["InstallAge"] = "old";
        Assert.Equal(0, props.InstallAge);
        Assert.Contains("attempted to get install_age by wrong type System.Int32", _f.Log.Messages(Engine.Diagnostics.LogKind.Error));
    }

    [Fact]
    public void After_start_a_user_id_change_fires_its_signal_and_a_location_change_is_tracked()
    {
        var ids = new List<string?>();
        _f.Bus.Subscribe<SetUserIdSignal>(s => ids.Add(s.UserId));
        var props = _f.Service.UserProperties;
        // A user id set before Start fires no signal, not even when Start runs, so "before" is
        // missing from the list.
        props.UserId = "before";
        _f.Service.Start();
        props.UserId = "after";
        Assert.Equal(["after"], ids);

        props.Location = "menu";
        // Repeating the location is no change, so three writes give two tracked events.
        props.Location = "menu";
        props.Location = "game";
        var changes = _f.Sent.Select(s => s.Event).OfType<LocationChange>().ToList();
        Assert.Equal([("menu", (string?)null), ("game", "menu")], changes.Select(c => (c.LocationNext, c.LocationPrev)));
        Assert.Equal("menu", props.LocationPrev);
        // The previous location is stored before the event is sent, so the event for "game"
        // already carries "menu" as location_prev.
        Assert.Equal("menu", _f.Sent[^1].Changed!["location_prev"]);
    }
}
