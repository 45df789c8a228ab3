using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// The burst of sparks where a laser meets a danger it cannot hurt (a spiked block, a flame, a stone, an
/// enemy already dying), so the player sees the shot land. Drawing only: no collider, no tag.
/// </summary>
public static class LaserSparkTemplate
{
    public const string Name = "LaserSpark";
    public const int SpriteOrder = 13;
    public const float FramesPerSecond = 12f;
    public const float Seconds = 2f / FramesPerSecond;

    public static ObjectTemplate Create(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState("burst", sprites.Clip("laser_spark", FramesPerSecond, false, "laser_spark_0", "laser_spark_1"));
        return new ObjectTemplate(Name, obj =>
        {
            obj.Add(new SpriteRenderer { Order = SpriteOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new LaserSpark());
        })
        { Pooled = true };
    }
}
