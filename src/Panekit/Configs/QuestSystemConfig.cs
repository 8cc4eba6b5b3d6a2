/*
 * Plain data; in a new instance both sounds are off and both sound keys are null.
 */
namespace Panekit.Configs;

/// <summary>The quest screens' settings.</summary>
public sealed class QuestSystemConfig
{
    public int showNotificationAfterSession;
    public bool enableQuestClaimSound;
    public string? questClaimSoundKey;
    public bool enableQuestNotificationSoundKey;
    public string? questNotificationSoundKey;
}
