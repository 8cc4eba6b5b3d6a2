/*
 * Pins down how screen ids are built and how presenter classes are sorted into screens, popups and
 * overlays. An id joins SceneDirector.CurrentSceneName and the view's simple class name, so those
 * tests set that static name first and Dispose clears it again. The descriptor tests only inspect
 * types and need no engine.
 */
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.ScreenFlow;

namespace Keelstone.Tests.UIModule.ScreenFlow
{
    [Collection("Engine")]
    public sealed class ScreenIdTests : IDisposable
    {
        /// <summary>
        /// The name is static: left set, it would leak into later tests that expect no current
        /// scene.
        /// </summary>
        public void Dispose() => SceneDirector.CurrentSceneName = null;

        /// <summary>
        /// Without a scene the id keeps its slash, "/ViewA". The last two rows give the same id for
        /// two different classes, because the namespace plays no part in it.
        /// </summary>
        public static TheoryData<string?, Type, string> Ids => new()
        {
            { null, typeof(ViewA), "/ViewA" },
            { "1.HomeScene", typeof(ViewA), "1.HomeScene/ViewA" },
            { "2.MainScene", typeof(ViewA), "2.MainScene/ViewA" },
            { "2.MainScene", typeof(Twin.ViewA), "2.MainScene/ViewA" },
        };

        [Theory]
        [MemberData(nameof(Ids))]
        public void The_id_is_the_scene_name_a_slash_and_the_simple_view_class_name(string? scene, Type view, string expected)
        {
            SceneDirector.CurrentSceneName = scene;

            Assert.Equal(expected, ScreenHelper.GetScreenId(view));
        }

        [Fact]
        public void A_presenter_takes_the_id_of_its_view_class_when_it_gets_its_view()
        {
            using var f = new ScreenFixture();
            f.RegisterTestViews();
            // Set before GetScreen, since the id is fixed when the presenter receives its view.
            SceneDirector.CurrentSceneName = "2.MainScene";

            var screen = f.Await(f.Manager.GetScreen<ScreenA>());

            Assert.Equal("2.MainScene/ViewA", screen.ScreenId);
        }
    }

    public sealed class ScreenDescriptorsTests
    {
        /// <summary>
        /// Columns are the presenter, whether it is a popup and whether it is an overlay; the
        /// overlay rows are popups too.
        /// </summary>
        public static TheoryData<Type, bool, bool> Kinds => new()
        {
            { typeof(ScreenA), false, false },
            { typeof(ModelScreen), false, false },
            { typeof(PopupP), true, false },
            { typeof(ModelPopup), true, false },
            { typeof(OverlayP), true, true },
            { typeof(NotificationPopupPresenter), true, true },
        };

        [Theory]
        [MemberData(nameof(Kinds))]
        public void Popups_are_found_through_their_base_class_and_overlays_through_their_descriptor(Type presenter, bool popup, bool overlay)
        {
            Assert.Equal(popup, ScreenDescriptors.IsPopup(presenter));
            Assert.Equal(overlay, ScreenDescriptors.IsOverlayPopup(presenter));
        }

        [Fact]
        public void The_notice_popup_is_an_overlay_with_blur_under_its_own_key()
        {
            var info = ScreenDescriptors.GetPopupInfo(typeof(NotificationPopupPresenter))!;

            Assert.Equal("UIPopupNotice", ScreenDescriptors.GetAssetKey(typeof(NotificationPopupPresenter)));
            Assert.Equal((true, false, true), (info.IsEnableBlur, info.IsCloseWhenTapOutside, info.IsOverlay));
        }
    }
}

namespace Keelstone.Tests.UIModule.ScreenFlow.Twin
{
    /// <summary>Shares its simple name with another view class.</summary>
    public class ViewA : Keelstone.UIModule.MVP.BaseView;
}
