using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Editor;

/// <summary>The editor allocates nothing in a frame in which nothing is done: a view held still, the pointer resting on the map.</summary>
public class EditorFrameAllocationTests
{
    [Fact]
    public void A_steady_editor_frame_allocates_nothing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("level1.txt"), File.ReadAllText(Path.Combine(Wellbound.Scenes.GameContent.Folder, Wellbound.Scenes.GameContent.LevelFolder, "level1.txt")));
        using var e = EditorHost.Start(folder, folder.File("level1.txt"));
        e.Play($"0 move {e.At(5, 3)}\n2 click {e.At(6, 5)}", 30);

        var allocating = new List<string>();
        for (var frame = 0; frame < 300; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            e.Host.Step(1);
            var used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (used != 0) allocating.Add($"frame {frame}: {used} B");
        }

        Assert.Empty(allocating);
    }
}
