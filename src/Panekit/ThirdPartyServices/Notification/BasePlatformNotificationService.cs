using System.Globalization;
using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.Extension;
using Keelstone.Utilities.LogService;
using Panekit.Blueprints;
using Panekit.Utils;

namespace Panekit.ThirdPartyServices.Notification;

/// <summary>
/// The table-driven reminder scheduler. It prepares the texts and the times of every reminder after each table load
/// and leaves the platform's part (permission, channel, scheduling, cancelling, opening) to a subclass's hooks.
/// </summary>
public abstract class BasePlatformNotificationService : INotificationService, IDisposable
{
    public const string RandomKey = "Random";
    public const string OpenedEventName = "LocalNotificationOpened";

    private readonly SignalBus _signalBus;
    private readonly PanekitNotificationBlueprint _panekitNotificationBlueprint;
    private readonly PanekitNotificationDataBlueprint _panekitNotificationDataBlueprint;
    private readonly NotificationMappingHelper _notificationMappingHelper;
    private readonly IAnalyticServices _analyticServices;
    private readonly IDeviceClock _deviceClock;
    private CancellationTokenSource? ctsSetupNotification;

    /// <param name="deviceClock">The engine's local clock when none is given.</param>
    protected BasePlatformNotificationService(SignalBus signalBus, PanekitNotificationBlueprint panekitNotificationBlueprint,
        PanekitNotificationDataBlueprint panekitNotificationDataBlueprint, NotificationMappingHelper notificationMappingHelper, ILogService logService,
        IAnalyticServices analyticServices, IDeviceClock? deviceClock = null)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _panekitNotificationBlueprint = panekitNotificationBlueprint ?? throw new ArgumentNullException(nameof(panekitNotificationBlueprint));
        _panekitNotificationDataBlueprint = panekitNotificationDataBlueprint ?? throw new ArgumentNullException(nameof(panekitNotificationDataBlueprint));
        _notificationMappingHelper = notificationMappingHelper ?? throw new ArgumentNullException(nameof(notificationMappingHelper));
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _deviceClock = deviceClock ?? new DeviceClock();
        _signalBus.Subscribe<LoadBlueprintDataSucceedSignal>(OnLoadBlueprintDataSucceed);
    }

    protected ILogService LogService { get; }

    protected string ChannelId { get; private set; } = "default_channel_id";

    protected string? ChannelName { get; private set; }

    protected string? ChannelDescription { get; private set; }

    protected string SmallIcon { get; private set; } = "icon_0";

    protected string LargeIcon { get; private set; } = "icon_1";

    public bool IsInitialized { get; private set; }

    public void SetChannelId(string channelId) => ChannelId = channelId;

    public void SetChannelName(string channelName) => ChannelName = channelName;

    public void SetChannelDescription(string channelDescription) => ChannelDescription = channelDescription;

    public void SetSmallIcon(string smallIcon) => SmallIcon = smallIcon;

    public void SetLargeIcon(string largeIcon) => LargeIcon = largeIcon;

    /// <summary>Asks the platform for permission to notify; completes at once here.</summary>
    public virtual Task CheckPermission() => Task.CompletedTask;

    /// <summary>Removes every reminder scheduled before; nothing here.</summary>
    public virtual void CancelNotification()
    {
    }

    /// <summary>Hands one reminder to the platform; nothing here.</summary>
    public virtual void SendNotification(string title, string body, DateTime fireTime, TimeSpan delay)
    {
    }

    /// <summary>
    /// Once initialised: cancels a set-up still preparing and what was scheduled, then schedules every reminder row
    /// that takes part in the random set-up, in table order, with its texts prepared together. Runs without being
    /// awaited; a failure ends the set-up with a warning.
    /// </summary>
    public virtual void SetUpNotification() => SetUpNotificationAsync().Forget();

    /// <summary>
    /// Schedules the reminder row of <paramref name="notificationId"/> with the text row of the same id, whether or not
    /// it takes part in the random set-up; an id either table lacks does nothing.
    /// </summary>
    public virtual void SetupCustomNotification(string notificationId, TimeSpan? delay = null) => SetupCustomNotificationAsync(notificationId, delay).Forget();

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<LoadBlueprintDataSucceedSignal>(OnLoadBlueprintDataSucceed);
        ctsSetupNotification?.Cancel();
        ctsSetupNotification?.Dispose();
        ctsSetupNotification = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Registers the notification channel with <see cref="ChannelId"/>, the name, description and icons.</summary>
    protected virtual void RegisterNotification()
    {
    }

    /// <summary>Looks whether a reminder opened the app, and then calls <see cref="TrackEventClick"/>.</summary>
    protected virtual void CheckOpenedByNotification()
    {
    }

    protected void TrackEventClick(NotificationContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _analyticServices.Track(new CustomEvent { EventName = OpenedEventName, EventProperties = { [content.Title] = content.Body } });
        LogService.Log("quellmark: Notification Opened: " + content.Title + " - " + content.Body);
    }

    /// <summary>The texts of one reminder row; a "Random" title or body comes from one text row drawn for both.</summary>
    /// <exception cref="InvalidDataException">The row names a text row the text table lacks.</exception>
    protected async Task<NotificationContent> PrepareRemind(PanekitNotificationRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var randomRows = _panekitNotificationDataBlueprint.Values.Where(r => r.RandomAble).ToList();
        PanekitNotificationDataRecord? drawn = null;
        if (randomRows.Count > 0) drawn = randomRows.PickRandom();
        else LogService.Warning("There is no item can random in " + nameof(PanekitNotificationDataBlueprint) + ", ignore random");

        var title = await Text(record.Title, drawn, static r => r.Title);
        var body = await Text(record.Body, drawn, static r => r.Body);
        return new NotificationContent(title, body);
    }

    /// <summary>Logs the reminder, then sends it when its local fire hour lies strictly inside the row's hour range.</summary>
    protected void ScheduleNotification(PanekitNotificationRecord record, TimeSpan delay, NotificationContent content)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(content);
        var fireTime = _deviceClock.Now + delay;
        LogService.Log(string.Format(CultureInfo.InvariantCulture, "quellmark: Notification Schedule: {0} - {1} - {2}", content.Title, content.Body, fireTime));
        if (record.HourRangeShow[0] < fireTime.Hour && fireTime.Hour < record.HourRangeShow[1]) SendNotification(content.Title, content.Body, fireTime, delay);
    }

    private static TimeSpan DelayOf(PanekitNotificationRecord record) => new(record.TimeToShow[0], record.TimeToShow[1], record.TimeToShow[2]);

    private async Task<string> Text(string key, PanekitNotificationDataRecord? drawn, Func<PanekitNotificationDataRecord, string> part)
    {
        if (key == RandomKey) return drawn is null ? string.Empty : await _notificationMappingHelper.GetFormatString(part(drawn));
        return await _notificationMappingHelper.GetFormatString(part(_panekitNotificationDataBlueprint.GetDataById(key)));
    }

    private void OnLoadBlueprintDataSucceed() => InitializeAndSetUp().Forget();

    private async Task InitializeAndSetUp()
    {
        await CheckPermission();
        RegisterNotification();
        CheckOpenedByNotification();
        IsInitialized = true;
        SetUpNotification();
    }

    private async Task SetUpNotificationAsync()
    {
        if (!IsInitialized) return;
        ctsSetupNotification?.Cancel();
        ctsSetupNotification?.Dispose();
        var cts = ctsSetupNotification = new CancellationTokenSource();
        var token = cts.Token;
        try
        {
            CancelNotification();
            var rows = _panekitNotificationBlueprint.Values.Where(r => r.RandomAble).ToList();
            var contents = await Task.WhenAll(rows.Select(PrepareRemind)).WaitAsync(token);
            token.ThrowIfCancellationRequested();
            for (var i = 0; i < rows.Count; i++) ScheduleNotification(rows[i], DelayOf(rows[i]), contents[i]);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A newer set-up took over.
        }
        catch (Exception e)
        {
            // The reminders are a convenience: a bad row stops this set-up and nothing else.
            LogService.Warning("Notification set-up stopped: " + e.Message);
        }
    }

    private async Task SetupCustomNotificationAsync(string notificationId, TimeSpan? delay)
    {
        if (!_panekitNotificationBlueprint.TryGetValue(notificationId, out var record) ||
            !_panekitNotificationDataBlueprint.TryGetValue(notificationId, out var text)) return;
        var title = await _notificationMappingHelper.GetFormatString(text.Title);
        var body = await _notificationMappingHelper.GetFormatString(text.Body);
        ScheduleNotification(record, delay ?? DelayOf(record), new NotificationContent(title, body));
    }
}
