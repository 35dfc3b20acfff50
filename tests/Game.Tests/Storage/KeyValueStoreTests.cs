/*
 * Tests how KeyValueStore keeps settings through reopening, disk failures and damaged files, and
 * how DataFolderLock guards the folder. Changes live in memory until EndOfFrame starts a write,
 * and FlushNow completes it, so the tests pass frame times by hand instead of waiting. Most open a
 * second store on the same folder to see what really reached the disk. FlakyWriter stands in for
 * the disk where writes are counted or made to fail.
 */
using System.Globalization;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Storage;

namespace Wuzzletop.Game.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>Counts writes and fails while told to, as a full or read-only disk does.</summary>
    sealed class FlakyWriter : IStoreFileWriter
    {
        public int Writes;
        public bool Failing;

        public void WriteDurably(string path, byte[] contents)
        {
            if (Failing)
                throw new IOException("No space left on device");
            // Counted after the failure check, so refused attempts do not show up in Writes.
            Writes++;
            DiskFileWriter.Instance.WriteDurably(path, contents);
        }
    }

    [Fact]
    public void Values_of_every_type_come_back_after_a_reopen_whatever_the_culture()
    {
        using var game = new TestGame();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, so a store that followed the culture would
            // write 0,5 and misread it after the switch to en-US. The name holds a semicolon and a
            // line break to show that such characters survive as well.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new KeyValueStore(game.UserFolder);
            store.SetInt("eggs", 5);
            store.SetFloat("volume", 0.5f);
            store.SetString("name", "Blip;\nzwei");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            Assert.True(store.Close());

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var reopened = new KeyValueStore(game.UserFolder);
            Assert.Equal(5, reopened.GetInt("eggs"));
            Assert.Equal(0.5f, reopened.GetFloat("volume"));
            Assert.Equal("Blip;\nzwei", reopened.GetString("name"));
            Assert.False(reopened.HasKey("gone"));
            // The key exists but holds a float, so reading it as an integer gives the caller's
            // default.
            Assert.Equal(7, reopened.GetInt("volume", 7));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when a check
            // fails.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Many_flushes_in_a_frame_become_one_write_at_its_end()
    {
        using var game = new TestGame();
        var writer = new FlakyWriter();
        var store = new KeyValueStore(game.UserFolder, writer: writer);
        for (var island = 0; island < 5; island++)
        {
            store.SetInt("Island" + island, island);
            store.Save();
        }
        Assert.Equal(0, writer.Writes);

        // The five saves only mark the store; the end of the frame begins one write for them all.
        // The second frame end finds nothing changed and adds none.
        store.EndOfFrame(0.1);
        store.FlushNow();
        store.EndOfFrame(0.2);

        Assert.Equal(1, writer.Writes);
        Assert.Equal(4, new KeyValueStore(game.UserFolder).GetInt("Island4"));
    }

    [Fact]
    public void Changes_nobody_flushed_are_written_within_a_second()
    {
        using var game = new TestGame();
        var writer = new FlakyWriter();
        var store = new KeyValueStore(game.UserFolder, writer: writer);
        store.SetInt("eggs", 3);

        // Save is not called, so the delay counts from this first frame end. At 10.9 only 0.9 s
        // have passed and no write has begun; at 11.0 the full second is reached.
        store.EndOfFrame(10.0);
        store.EndOfFrame(10.9);
        Assert.Equal(0, store.WritesStarted);

        store.EndOfFrame(11.0);
        store.FlushNow();
        Assert.Equal(1, writer.Writes);
    }

    [Fact]
    public void A_failing_disk_is_reported_once_and_the_write_is_tried_again()
    {
        using var game = new TestGame();
        var writer = new FlakyWriter { Failing = true };
        var store = new KeyValueStore(game.UserFolder, writer: writer);
        store.SetInt("eggs", 3);
        store.Save();

        // Thirty frames cover 5.8 s, long enough for repeated attempts, yet only one error is
        // logged. The value stays readable from memory throughout.
        for (var frame = 0; frame < 30; frame++)
        {
            store.EndOfFrame(frame * 0.2);
            store.FlushNow();
        }
        Assert.Single(game.Lines, l => l.level == LogLevel.Error);
        Assert.Equal(3, store.GetInt("eggs"));

        writer.Failing = false;
        // Nothing was set again, so this write succeeds only if the store still remembers its
        // unwritten change.
        store.EndOfFrame(10);
        store.FlushNow();
        Assert.Equal(3, new KeyValueStore(game.UserFolder).GetInt("eggs"));
    }

    [Fact]
    public void A_torn_temporary_file_is_ignored()
    {
        using var game = new TestGame();
        var store = new KeyValueStore(game.UserFolder);
        store.SetInt("eggs", 2);
        store.Close();
        // Imitates a write cut short: three stray bytes beside an intact main file. Opening the
        // store removes them without logging anything.
        File.WriteAllBytes(store.Files.TempPath, [1, 2, 3]);

        var reopened = new KeyValueStore(game.UserFolder);

        Assert.Equal(2, reopened.GetInt("eggs"));
        Assert.False(File.Exists(store.Files.TempPath));
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_previous_copy_used()
    {
        using var game = new TestGame();
        var store = new KeyValueStore(game.UserFolder);
        store.SetInt("eggs", 1);
        // Two separate writes are needed: this one puts 1 on disk, and Close writes 2 and leaves
        // the 1 as the previous copy to fall back on.
        store.FlushNow();
        store.SetInt("eggs", 2);
        store.Close();
        var damaged = File.ReadAllBytes(store.Files.MainPath);
        // Flips the bits of a single byte, so the length stays right and only a check of the
        // contents can notice the damage.
        damaged[10] ^= 0xFF;
        File.WriteAllBytes(store.Files.MainPath, damaged);

        var reopened = new KeyValueStore(game.UserFolder);

        Assert.Equal(1, reopened.GetInt("eggs"));
        var line = Assert.Single(game.Lines);
        Assert.Equal(LogLevel.Warning, line.level);
        var aside = Assert.Single(Directory.GetFiles(game.UserFolder, "*.damaged-*"));
        // The damaged file is kept byte for byte under its new name, so its contents are not lost.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_crash_between_the_renames_keeps_the_new_version()
    {
        using var game = new TestGame();
        var store = new KeyValueStore(game.UserFolder);
        store.SetInt("eggs", 1);
        store.FlushNow();
        store.SetInt("eggs", 2);
        store.Close();
        // Recreates the moment when the main file has been moved away and the new one still has
        // its temporary name. The older copy holds 1, so reading 2 proves that the complete
        // temporary file is preferred.
        File.Move(store.Files.MainPath, store.Files.TempPath);

        Assert.Equal(2, new KeyValueStore(game.UserFolder).GetInt("eggs"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var game = new TestGame();
        var first = DataFolderLock.Acquire(game.UserFolder);

        // TryAcquire reports a held folder as false, while Acquire throws and names the folder in
        // its message. Disposing the first lock frees the folder within the same process.
        Assert.False(DataFolderLock.TryAcquire(game.UserFolder, out _));
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(game.UserFolder));
        Assert.Contains(game.UserFolder, refused.Message);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(game.UserFolder, out var second));
        second!.Dispose();
    }

    [Fact]
    public void The_device_store_writes_at_the_end_of_the_frame()
    {
        using var game = new TestGame();
        DeviceStore.SetInt("metric", 0);
        DeviceStore.Save();
        // Save only requests the write, the frame's end starts it, and FlushNow makes sure that
        // the file exists before it is looked for.
        game.Frame();
        DeviceStore.FlushNow();

        Assert.Equal(1, DeviceStore.Current.WritesStarted);
        Assert.True(File.Exists(Path.Combine(game.UserFolder, DeviceStore.FileName)));
    }
}
