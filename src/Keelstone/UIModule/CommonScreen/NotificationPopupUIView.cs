using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.CommonScreen;

/// <summary>The notice popup's view: a title, a text, the notice group (OK-notice, cancel) and the close group.</summary>
public sealed class NotificationPopupUIView : BaseView
{
    public Label? TxtTitle { get; set; }

    public Label? TxtContent { get; set; }

    public Button? BtnOk { get; set; }

    public Button? BtnOkNotice { get; set; }

    public Button? BtnCancel { get; set; }

    /// <summary>The notice group, shown for <see cref="NotificationType.Option"/>.</summary>
    public SceneObject? NoticeObj { get; set; }

    /// <summary>The close group, shown for <see cref="NotificationType.Close"/>.</summary>
    public SceneObject? CloseObj { get; set; }
}
