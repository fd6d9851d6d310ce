using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Cornerdrift.Bench;

/// <summary>Starts the real game program as a child process and reads its summary line and its peak memory.</summary>
public static class ProgramRuns
{
    /// <summary>The game program built beside this benchmark (the bench project builds it first).</summary>
    public static string ProgramPath()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Cornerdrift.slnx")))
        {
            folder = folder.Parent;
        }
        if (folder is null)
        {
            throw new InvalidOperationException("The benchmark must run from inside the repository");
        }
        string path = Path.Combine(folder.FullName, "src", "Cornerdrift.Desktop", "bin", "Release", "net10.0", "cornerdrift.dll");
        return File.Exists(path) ? path : throw new InvalidOperationException($"Build the game first (Release): {path} is missing");
    }

    /// <summary>Runs the program with <paramref name="args"/> in a fresh data folder; returns its summary and peak resident memory.</summary>
    public static (JsonElement Summary, double PeakRssMegabytes) Run(params string[] args)
    {
        string data = Directory.CreateTempSubdirectory("cornerdrift-bench-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(ProgramPath());
            foreach (string arg in args)
            {
                start.ArgumentList.Add(arg);
            }
            start.ArgumentList.Add("--summary");
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            double peak = 0;
            while (!process.WaitForExit(50))
            {
                peak = Math.Max(peak, PeakRssMegabytes(process.Id));
            }
            string text = output.GetAwaiter().GetResult();
            errors.GetAwaiter().GetResult();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"The game exited with {process.ExitCode}: {string.Join(' ', args)}");
            }
            string line = text.TrimEnd().Split('\n')[^1];
            return (JsonDocument.Parse(line).RootElement.Clone(), peak);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The process's high-water mark of resident memory, from the kernel's status file (0 once it is gone).</summary>
    private static double PeakRssMegabytes(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    string kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
