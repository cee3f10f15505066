// Resident memory of a process from /proc (Linux); 0 where there is none.
namespace Zorvel.Soak;

/// <summary>
/// Both readers scan the status file of the given process, or of the current one when pid is null,
/// for a labelled line.
/// </summary>
public static class ProcessMemory
{
    public static long RssKiB(int? pid = null) => Field(pid, "VmRSS:");

    public static long PeakRssKiB(int? pid = null) => Field(pid, "VmHWM:");

    private static long Field(int? pid, string name)
    {
        try
        {
            // "VmRSS:   5120 kB" loses its label and padding, and its first word gives 5120.
            foreach (var line in File.ReadLines($"/proc/{(pid?.ToString() ?? "self")}/status"))
                if (line.StartsWith(name, StringComparison.Ordinal))
                    return long.Parse(line[name.Length..].Trim().Split(' ')[0]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return 0;
    }
}
