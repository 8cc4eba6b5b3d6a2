/*
 * Pairs one reminder's title with its body, fixed at construction and stored unchecked.
 */
namespace Panekit.ThirdPartyServices.Notification;

public sealed class NotificationContent
{
    public NotificationContent(string title, string body)
    {
        Title = title;
        Body = body;
    }

    public string Title { get; }

    public string Body { get; }
}
