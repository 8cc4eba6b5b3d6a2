/*
 * Installs the notification bindings into a bare container and calls the resolved service in
 * several ways, to show that it only logs and that the interface and the concrete type give the
 * same object.
 */
using Engine.Injection;
using Keelstone.Utilities.LogService;
using Panekit.Installers;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Notification;

namespace Panekit.Tests.ThirdPartyServices.Notification;

public sealed class DummyNotificationServiceTests
{
    [Fact]
    public void The_bound_service_is_one_logging_instance_that_schedules_nothing()
    {
        var log = new RecordingLogService();
        var container = new DiContainer();
        container.BindInstance<ILogService>(log);
        NotificationInstaller.Install(container);
        container.Start();

        var service = container.Resolve<INotificationService>();
        service.SetupCustomNotification("daily_reward");
        service.SetupCustomNotification("daily_reward", TimeSpan.FromMinutes(90));
        service.SetUpNotification();
        service.SendNotification("t", "b", DateTime.Now, TimeSpan.Zero);

        Assert.Same(container.Resolve<DummyNotificationService>(), service);
        Assert.False(service.IsInitialized);
        Assert.True(service.CheckPermission().IsCompletedSuccessfully);
        // Only the two SetupCustomNotification calls leave a line: a missing delay prints as
        // nothing and 90 minutes as 01:30:00. SetUpNotification and SendNotification log nothing
        // at this level.
        Assert.Equal(["Notify: Id - daily_reward, delay - ", "Notify: Id - daily_reward, delay - 01:30:00"], log.Texts(LogLevel.LOG));
        Assert.Empty(container.Resolve<NotificationMappingHelper>().ReplacementCustoms);
    }
}
