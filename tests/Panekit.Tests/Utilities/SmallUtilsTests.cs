/*
 * Pins small stateless helpers with tables of inputs and expected answers: quality classes, asset
 * and text keys, a projectile launch and angle folding. Rows sit on both sides of a threshold
 * where there is one, so moving a limit by a single unit fails a test.
 */
using Microsoft.Xna.Framework;
using Panekit.Utils;

namespace Panekit.Tests.Utilities;

public sealed class SmallUtilsTests
{
    /// <summary>
    /// High needs both figures: 4 processors with 4095 MB, or 3 with 8192 MB, reach only Medium.
    /// Two processors alone do not mean Low, as 3000 MB lifts them to Medium.
    /// </summary>
    [Theory]
    [InlineData(4, 4096, Quality.High)]
    [InlineData(4, 3000, Quality.Medium)]
    [InlineData(2, 2048, Quality.Low)]
    [InlineData(2, 3000, Quality.Medium)]
    [InlineData(3, 8192, Quality.Medium)]
    [InlineData(4, 4095, Quality.Medium)]
    public void The_device_class_follows_its_processors_and_memory(int processors, int memoryMb, Quality expected) =>
        Assert.Equal(expected, PerformanceUtil.CheckDevicePerformance(processors, memoryMb));

    [Theory]
    [InlineData(511, Quality.Low)]
    [InlineData(512, Quality.Medium)]
    [InlineData(2047, Quality.Medium)]
    [InlineData(2048, Quality.High)]
    public void The_graphics_class_follows_its_memory(int vramMb, Quality expected) =>
        Assert.Equal(expected, PerformanceUtil.CheckDevicePerformanceByVram(vramMb));

    [Theory]
    [InlineData("Sword", "SwordIcon")]
    [InlineData("", "Icon")]
    public async Task The_icon_key_appends_Icon_and_a_text_lookup_answers_its_own_key(string id, string icon)
    {
        Assert.Equal(icon, GameAssetUtil.GetItemIconName(id));
        Assert.Equal(id, await LocalizationHelper.GetLocalizationString("AnyTable", id));
    }

    [Theory]
    [InlineData(2f, 1f, 10f)]
    // A target to the left flies left at the same speed.
    [InlineData(-2f, -1f, 10f)]
    public void A_launch_rises_to_the_apex_and_lands_on_the_target(float targetX, float vx, float vy)
    {
        // The arguments are apex, start, target and gravity. Rising 5 against a gravity of 10
        // needs vy = sqrt(2 * 10 * 5) = 10, which takes 1 second up and 1 down, so covering 2
        // units in those 2 seconds gives vx = 1.
        var velocity = MotionProjectilesUtil.CalculateProjectileVelocityVector2D(new Vector2(targetX / 2, 5f), Vector2.Zero, new Vector2(targetX, 0f), new Vector2(0f, -10f));

        Assert.Equal(vx, velocity.X, 4);
        Assert.Equal(vy, velocity.Y, 4);
    }

    [Theory]
    [InlineData(true, 300f, -60f)]
    [InlineData(true, 45f, 45f)]
    [InlineData(false, 300f, -120f)]
    [InlineData(false, 30f, 150f)]
    [InlineData(false, 120f, 120f)]
    public void Inspector_angles_are_signed_with_x_folded_by_where_up_points(bool upward, float x, float expected)
    {
        // The fixed y and z show the signing: 200 becomes 200 - 360 = -160, while 180 stays 180.
        // With upward false, x = 30 gives 180 - 30 = 150 and x = 300 gives 180 - 300 = -120, but
        // 120 is kept.
        var angles = PanekitExtension.GetRealRotationFromInSpector(new Vector3(x, 200f, 180f), upward);

        Assert.Equal(new Vector3(expected, -160f, 180f), angles);
    }
}
