/*
 * Checks the world's list of played sounds from outside: two kept speakers play, and the list is
 * compared with what the test noted itself at each play. Speakers builds the host and both
 * sources, which stay usable after the scene that made them is gone. One test looks at order and
 * content, the other at the upper limit.
 */
using Wellbound.Platform.Audio;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Audio;

/// <summary>The record of plays that tests and the dump read: every play in order, across its chunks and scene loads, up to its limit.</summary>
public class PlayRecordTests
{
    private static (Wellbound.Platform.Hosting.GameHost Host, SoundSource A, SoundSource B) Speakers()
    {
        static void Build(Wellbound.Platform.Core.GameWorld w, string name)
        {
            var obj = w.CreateObject(name);
            obj.KeepAcrossScenes();
            obj.Add(new SoundSource { Clip = new SoundClip("beep", 0.1f) });
        }
        var host = TestScene.Host(("One", w => { Build(w, "A"); Build(w, "B"); }), ("Two", _ => { }));
        return (host, host.World.Find("A")!.Get<SoundSource>()!, host.World.Find("B")!.Get<SoundSource>()!);
    }

    [Fact]
    public void Plays_past_a_chunk_and_across_a_scene_load_are_all_listed_in_order()
    {
        var (host, a, b) = Speakers();
        var expected = new List<PlayedSound>();
        for (var i = 0; i < 700; i++)
        {
            // The load comes before the play, so from entry 300 on the sources play after their
            // own scene has been replaced.
            if (i == 300) host.Load("Two");
            var source = i % 3 == 0 ? b : a;
            source.Play();
            expected.Add(new PlayedSound(source.Object.Name, "beep", host.World.Clock.Frame));
            if (i % 7 == 0) host.Step(1);
        }

        var played = host.World.Audio.Played;
        Assert.Equal(expected, played);
        Assert.Equal(expected[^1], played[^1]);
        // Count itself is one past the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => played[played.Count]);
    }

    [Fact]
    public void The_record_stops_at_its_limit()
    {
        var (host, a, _) = Speakers();
        // Five plays go past the limit; they must be dropped without an exception.
        for (var i = 0; i < 100_005; i++) a.Play();

        Assert.Equal(100_000, host.World.Audio.Played.Count);
    }
}
