/*
 * Checks the two limits of the log file: its size on disk, and its silence when it cannot write.
 * Each test works in its own temporary folder, which is removed through Dispose.
 */
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Tests.Storage;

namespace Cornerdrift.Engine.Tests.Diagnostics;

public sealed class AppendOnlyFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Past_its_size_limit_the_file_moves_to_old_and_starts_afresh_so_neither_grows_without_bound()
    {
        string path = folder.File("cornerdrift.log");
        using (var file = new AppendOnlyFile(path, maxBytes: 4096))
        {
            for (int i = 0; i < 1000; i++)
            {
                // Each line is 50 characters plus its ending, so 1000 lines come to over 50,000
                // bytes and pass the limit many times, which also tests replacing an earlier .old
                // file.
                file.WriteLine($"line {i:D4} " + new string('x', 40));
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, 4096);
        Assert.InRange(new FileInfo(path + ".old").Length, 1, 4096);
        Assert.EndsWith("line 0999 " + new string('x', 40), File.ReadAllLines(path)[^1]);
        Assert.False(File.Exists(path + ".old.old"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_never_throws()
    {
        var problems = new List<string>();
        string path = Path.Combine(folder.File("not-a-folder"), "cornerdrift.log");
        // A plain file in the folder's place makes opening the log fail whatever rights the tests
        // run with.
        File.WriteAllText(folder.File("not-a-folder"), "a file where the folder should be");

        using (var file = new AppendOnlyFile(path, problems.Add))
        {
            for (int i = 0; i < 50; i++)
            {
                file.WriteLine("lost line");
            }
            Assert.False(file.IsWriting);
        }

        Assert.Contains(path, Assert.Single(problems));
    }
}
