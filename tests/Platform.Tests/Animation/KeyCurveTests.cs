/*
 * Checks key curves by sampling them directly, with no world or frames: values at and beyond the
 * keys, smoothness at a key, and the direction a rotation takes.
 */
using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Animation;

public class KeyCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 1f)]
    public void A_curve_passes_through_its_keys_and_holds_beyond_its_ends(float time, float expected)
    {
        // The key at 1 is added after the key at 2, so the expected values hold only if the curve
        // orders its keys by time and not by insertion.
        var curve = KeyCurve.ForVectors().Add(0f, Vector3.Zero).Add(2f, Vector3.One).Add(1f, new Vector3(2f));

        Assert.Equal(expected, curve.EvaluateVector(time).X, 5);
    }

    [Fact]
    public void Between_keys_a_curve_has_no_corner()
    {
        // Straight lines between these keys would have slopes 1 and 2 and so a corner at time 1;
        // the slopes on both sides must agree to one decimal.
        var curve = KeyCurve.ForVectors().Add(0f, Vector3.Zero).Add(1f, Vector3.UnitX).Add(2f, new Vector3(3, 0, 0));
        const float h = 1e-3f;

        var slopeBefore = (curve.EvaluateVector(1f).X - curve.EvaluateVector(1f - h).X) / h;
        var slopeAfter = (curve.EvaluateVector(1f + h).X - curve.EvaluateVector(1f).X) / h;

        Assert.Equal(slopeBefore, slopeAfter, 1);
    }

    [Fact]
    public void Rotations_turn_the_short_way_round()
    {
        // From 170 to -170 degrees is 20 degrees through 180 but 340 through 0, so the halfway
        // angle tells which way the curve went.
        var curve = KeyCurve.ForRotations().Add(0f, Euler.ToQuaternion(0, 170, 0)).Add(1f, Euler.ToQuaternion(0, -170, 0));

        var halfway = Euler.FromQuaternion(curve.EvaluateRotation(0.5f));

        Assert.Equal(180f, halfway.Y, 1);
    }
}
