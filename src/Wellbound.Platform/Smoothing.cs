using System.Numerics;

namespace Wellbound.Platform;

/// <summary>Critically damped smoothing toward a goal, used by followers such as the camera.</summary>
public static class Smoothing
{
    private const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="goal"/> over about <paramref name="smoothTime"/>
    /// seconds, with no speed limit; <paramref name="velocity"/> is the state the caller keeps between steps.
    /// A step that would carry past the goal stops on it.
    /// </summary>
    public static Vector3 Smooth(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        float omega = 2f / MathF.Max(MinSmoothTime, smoothTime);
        float k = omega * dt;
        float e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);

        Vector3 d = current - goal;
        Vector3 t = (velocity + omega * d) * dt;
        velocity = (velocity - omega * t) * e;
        Vector3 s = goal + (d + t) * e;

        if (Vector3.Dot(goal - current, s - goal) > 0f)
        {
            s = goal;
            velocity = Vector3.Zero;
        }
        return s;
    }
}
