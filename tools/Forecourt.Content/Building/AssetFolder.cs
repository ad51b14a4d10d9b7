/*
 * Brings the assets folder into line with a list of assets. Update deletes files that are not on
 * the list, takes the record of the last run, writes what has changed in parallel, and saves a new
 * record. An asset is skipped only if the hash of its input matches the record and its file
 * exists.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Forecourt.Content.Building;

/// <summary>Keeps the folder "assets" in step with the sources, remembering what each file was made from.</summary>
internal sealed class AssetFolder(string buildFolder)
{
    private readonly string _assets = Path.GetFullPath(Path.Combine(buildFolder, "assets"));
    /// <summary>
    /// The record lies beside the assets folder, not in it, or RemoveAllBut would delete it.
    /// </summary>
    private readonly string _fingerprints = Path.Combine(buildFolder, "fingerprints.json");

    public void Update(IReadOnlyList<Asset> assets, Faults faults)
    {
        Directory.CreateDirectory(_assets);
        RemoveAllBut(assets);

        var before = TakeFingerprints();
        var after = new ConcurrentDictionary<string, string>();
        // Without buffering a worker takes one asset at a time, so slow ones do not pile up behind
        // a single worker.
        var oneAtATime = Partitioner.Create(assets, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, asset =>
        {
            var path = Path.Combine(_assets, asset.Name);
            var fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(asset.Input)));
            var isCurrent = before.GetValueOrDefault(asset.Name) == fingerprint && File.Exists(path);
            // An asset that fails gets no fingerprint, so the next run tries it again.
            if (isCurrent || TryWrite(asset, path, faults))
                after[asset.Name] = fingerprint;
        });
        File.WriteAllText(_fingerprints, JsonSerializer.Serialize(after));
    }

    private static bool TryWrite(Asset asset, string path, Faults faults)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The old file goes first, so a failed write does not leave its outdated content in place.
        File.Delete(path);
        return faults.Try(asset.Source, () => asset.Write(path));
    }

    private void RemoveAllBut(IEnumerable<Asset> assets)
    {
        // Names such as "fonts/x" are compared with those from NameWithin, so both must write the
        // separator alike.
        var wanted = assets.Select(asset => asset.Name).ToHashSet();
        foreach (var file in SourceFiles.Under(_assets, "*"))
        {
            if (!wanted.Contains(SourceFiles.NameWithin(_assets, file)))
                File.Delete(file);
        }
    }

    /// <summary>The record is gone until the update ends, so a half-made file is never trusted.</summary>
    private Dictionary<string, string> TakeFingerprints()
    {
        // After a first or interrupted run there is no record, and every asset is made again.
        if (!File.Exists(_fingerprints))
            return [];

        var json = File.ReadAllText(_fingerprints);
        File.Delete(_fingerprints);
        return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
    }
}
