/*
 * Drives the screenshot tool through a fed print key and checks the number, folder and size of the
 * pictures it asks for. Taker stands in for the real picture taker and only notes the requests, so
 * no image is written. The key feed and screenshots.taker are static, so the constructor sets them
 * up before a test creates its tool, and Dispose resets the feed.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Dev;

public sealed class ScreenshotTests : IDisposable
{
    readonly TestGame game = new();
    readonly Taker taker = new();

    public ScreenshotTests()
    {
        screenshots.taker = taker;
        In.Feed.Reset();
    }

    public void Dispose()
    {
        In.Feed.Reset();
        game.Dispose();
    }

    /// <summary>
    /// The folder lies beside the data folder. The full path removes the "..", so it can be
    /// compared with the directory of a noted file.
    /// </summary>
    string Folder => Path.GetFullPath(Path.Combine(game.DataFolder, "../screenshots"));

    screenshots Tool(screenshots.type mode)
    {
        var tool = new SceneObject("screenshots").AddComponent<screenshots>();
        tool.renderType = mode;
        game.Frame();
        return tool;
    }

    /// <summary>
    /// The frame without the key ends the press, so a following call counts as a new one.
    /// </summary>
    void PressPrint()
    {
        In.Feed.Keys([Key.PrintScreen]);
        game.Frame();
        In.Feed.Keys([]);
        game.Frame();
        In.Feed.Keys([]);
    }

    [Theory]
    [InlineData(screenshots.type.screenshot)]
    [InlineData(screenshots.type.mainCameraRender)]
    public void Each_picture_carries_the_number_it_was_given_after_the_highest_already_there(screenshots.type mode)
    {
        // The highest number is 7, and the text file must not count. As no picture reaches the
        // disk, 009 can only come from the tool's own counter, which ends on the next free number,
        // 10.
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "007.png"), "");
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "");
        var tool = Tool(mode);

        PressPrint();
        PressPrint();
        game.Frame();

        Assert.Equal(["008.png", "009.png"], taker.Files.Select(Path.GetFileName));
        Assert.Equal(10, tool.num);
        Assert.All(taker.Files, f => Assert.Equal(Folder, Path.GetDirectoryName(f)));
    }

    [Fact]
    public void The_first_picture_of_an_empty_folder_is_number_zero_and_the_render_is_of_the_asked_size()
    {
        var tool = Tool(screenshots.type.mainCameraRender);
        tool.resolutionFactor = 2;
        tool.width = 100;
        tool.height = 50;
        PressPrint();
        game.Frame();
        Assert.Equal("000.png", Path.GetFileName(taker.Files.Single()));
        // The factor multiplies both sides: 100 by 50 at factor 2 gives 200 by 100.
        Assert.Equal((200, 100), taker.Size);
    }

    [Fact]
    public void An_unreachable_folder_is_reported_and_tried_again_at_the_next_press()
    {
        // A file where the folder should be makes creating it fail.
        File.WriteAllText(Folder, "");
        var tool = Tool(screenshots.type.screenshot);
        PressPrint();
        Assert.Contains(game.Lines, l => l.level == LogLevel.Error && l.line == screenshots.folderError);
        Assert.Empty(taker.Files);
        // The flag must stay false after a failure, or the next press would not try the folder
        // again.
        Assert.False(tool.checkedFolder);

        File.Delete(Folder);
        PressPrint();
        Assert.Equal("000.png", Path.GetFileName(taker.Files.Single()));
    }

    sealed class Taker : IPictureTaker
    {
        public readonly List<string> Files = [];
        public (int, int) Size;

        public void CaptureScreen(string path, int factor) => Files.Add(path);

        public void RenderCamera(Camera? camera, string path, int width, int height)
        {
            Files.Add(path);
            Size = (width, height);
        }
    }
}
