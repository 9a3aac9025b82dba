using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

public sealed class PoseKeysTests
{
    // The rotation keys keep the angle of each span from when they were keyed; a read must still give what
    // Quaternion.Slerp gives bit for bit, or figures would be posed differently than before.
    [Theory]
    [InlineData(0f, 0f, 0f, 30f, 0f, 0f)]
    [InlineData(-45f, 10f, 0f, 25f, -5f, 3f)]
    [InlineData(170f, 0f, 0f, -170f, 0f, 0f)]
    [InlineData(12f, 0f, 0f, 12.0001f, 0f, 0f)]
    [InlineData(5f, 5f, 5f, 5f, 5f, 5f)]
    public void RotationsReadExactlyAsSlerp(float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var from = Mathx.Euler(new Vector3(x0, y0, z0));
        var to = Mathx.Euler(new Vector3(x1, y1, z1));
        var keys = new RotationKeys();
        keys.Add(0.2f, from);
        keys.Add(0.7f, to);
        for (int k = 0; k <= 100; k++)
        {
            float time = k / 100f;
            float fraction = Math.Clamp((time - 0.2f) / (0.7f - 0.2f), 0f, 1f);
            var expected = time <= 0.2f ? from : time >= 0.7f ? to : Quaternion.Slerp(from, to, fraction);
            Assert.Equal(expected, keys.Evaluate(time));
        }
    }

    [Fact]
    public void KeysAddedOutOfOrderAreReadInTimeOrder()
    {
        var keys = new PositionKeys();
        keys.Add(1f, new Vector3(0f, 2f, 0f));
        keys.Add(0f, Vector3.Zero);
        keys.Add(0.5f, new Vector3(0f, 1f, 0f));
        // A second key at a time replaces the first.
        keys.Add(0.5f, new Vector3(0f, 4f, 0f));
        Assert.Equal(3, keys.Count);
        Assert.Equal(new Vector3(0f, 2f, 0f), keys.Evaluate(0.25f));
        Assert.Equal(new Vector3(0f, 3f, 0f), keys.Evaluate(0.75f));
        Assert.Equal(new Vector3(0f, 2f, 0f), keys.Evaluate(2f));
        Assert.Equal(Vector3.Zero, keys.Evaluate(-1f));
    }
}
