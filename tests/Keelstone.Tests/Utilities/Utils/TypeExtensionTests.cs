/*
 * Checks two extensions that climb a class's base chain: GetCustomAttribute on an instance, which
 * finds the nearest declared marker, and IsSubclassOfRawGeneric, which compares against an open
 * generic class. The small nested classes supply the chains.
 */
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class TypeExtensionTests
{
    /// <summary>
    /// Inherited = false stops reflection from passing the marker down, so "base" on a PlainScreen
    /// can come only from the extension's own climb.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = false)]
    private sealed class ViewKeyAttribute(string key) : Attribute
    {
        public string Key { get; } = key;
    }

    [ViewKey("base")]
    private class BaseScreen;

    private class PlainScreen : BaseScreen;

    [ViewKey("own")]
    private sealed class OwnScreen : PlainScreen;

    private sealed class Bare;

    private class Popup<TView>;

    private class ShopPopup : Popup<string>;

    private sealed class SpecialShopPopup : ShopPopup;

    private interface IPresenter<T>;

    private sealed class OnlyInterface : IPresenter<int>;

    [Fact]
    public void Markers_come_from_the_nearest_class_that_declares_one()
    {
        Assert.Equal("own", new OwnScreen().GetCustomAttribute<ViewKeyAttribute>()!.Key);
        Assert.Equal("base", new PlainScreen().GetCustomAttribute<ViewKeyAttribute>()!.Key);
        Assert.Null(new Bare().GetCustomAttribute<ViewKeyAttribute>());
    }

    /// <summary>
    /// SpecialShopPopup climbs through ShopPopup to Popup&lt;string&gt;, whose definition is
    /// Popup&lt;&gt;. Interfaces are not searched, and object is not counted as a match.
    /// </summary>
    [Theory]
    [InlineData(typeof(ShopPopup), typeof(ShopPopup), true)]
    [InlineData(typeof(ShopPopup), typeof(Popup<>), true)]
    [InlineData(typeof(SpecialShopPopup), typeof(Popup<>), true)]
    [InlineData(typeof(Popup<int>), typeof(Popup<>), true)]
    [InlineData(typeof(ShopPopup), typeof(Popup<int>), false)]
    [InlineData(typeof(OnlyInterface), typeof(IPresenter<>), false)]
    [InlineData(typeof(Bare), typeof(object), false)]
    public void Raw_generic_base_test(Type toCheck, Type baseType, bool expected)
    {
        Assert.Equal(expected, toCheck.IsSubclassOfRawGeneric(baseType));
    }
}
