/*
 * Decides by hash which jobs are due, runs those in parallel and brings the built folder in line
 * with the result. Run makes two passes, because jobs that gather read files which the first pass
 * has written. A job ends with a stamp only if it was up to date or succeeded, and the stamps
 * alone decide which files stay. Failures are collected as messages and do not stop the other jobs
 * of a pass.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Pellimora.Content.Build;

/// <summary>The names of the jobs whose files were made anew, and one message for each mistake.</summary>
public sealed record BuildResult(IReadOnlyList<string> Rebuilt, IReadOnlyList<string> Errors);

/// <summary>Runs, side by side, the jobs whose inputs or code have changed, and removes the files that no job makes any more.</summary>
public sealed class JobRunner(string sourceRoot, BuiltFolder built, JobCache? cache = null)
{
    /// <summary>
    /// This id changes with the code of the assembly and is part of each key, so changed code makes
    /// every job due.
    /// </summary>
    static readonly byte[] ToolVersion = typeof(JobRunner).Module.ModuleVersionId.ToByteArray();

    /// <summary>
    /// Lets an input shared by many jobs, such as the palette, be hashed once in a run. Run clears
    /// it because files may change between runs.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> inputHashes = [];

    public BuildResult Run(IReadOnlyList<ContentJob> jobs)
    {
        // Stamps are kept by job name, so a repeated name would overwrite one. Without repeats the
        // default pair has a null key and the check passes.
        if (jobs.CountBy(job => job.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            return new BuildResult([], [$"error CONTENT: two sources are both built as \"{repeated}\""]);

        inputHashes.Clear();
        var stamps = new ConcurrentDictionary<string, JobStamp>();
        var errors = new ConcurrentBag<string>();
        var known = built.ReadStamps();
        var rebuilt = RunDue(jobs.Where(job => job.Gathers.Count == 0), known, stamps, errors);
        // After an error the gathered files may be missing or old, so these jobs are left out.
        if (errors.IsEmpty) rebuilt.AddRange(RunDue(jobs.Where(job => job.Gathers.Count > 0), known, stamps, errors));

        var files = stamps.Values.SelectMany(stamp => stamp.Files).ToList();
        foreach (var (file, _) in files.CountBy(file => file).Where(made => made.Value > 1))
        {
            var makers = stamps.Where(stamp => stamp.Value.Files.Contains(file)).Select(stamp => stamp.Key).Order().ToList();
            errors.Add($"error CONTENT: {file} is made by {string.Join(" and ", makers)}");
            // Without stamps the rival jobs are due again next time, so the clash is reported
            // until it is solved.
            makers.ForEach(name => stamps.TryRemove(name, out _));
        }

        built.WriteStamps(stamps);
        // A job that failed or was left out has no stamp, so its earlier files are removed here.
        built.RemoveAllBut(files.ToHashSet());
        // One mistake in a shared palette can fail many jobs with the same text, which is shown
        // once.
        return new BuildResult(rebuilt, [.. errors.Distinct().Order()]);
    }

    List<string> RunDue(
        IEnumerable<ContentJob> jobs, Dictionary<string, JobStamp> known, ConcurrentDictionary<string, JobStamp> stamps,
        ConcurrentBag<string> errors)
    {
        var due = new List<(ContentJob Job, string Key)>();
        foreach (var job in jobs)
        {
            var key = KeyOf(job);
            // Built files are only checked for being there, not for their contents. A job that
            // makes no files passes on its key alone.
            if (known.TryGetValue(job.Name, out var stamp) && stamp.Key == key && stamp.Files.All(built.Has)) stamps[job.Name] = stamp;
            else due.Add((job, key));
        }

        // A build that is killed halfway must not leave an old stamp vouching for new files.
        if (due.Count > 0) built.WriteStamps(stamps);
        // Without buffering a worker takes one job at a time, so none waits behind a slow one in
        // another worker's batch.
        Parallel.ForEach(Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering), next =>
        {
            try
            {
                stamps[next.Job.Name] = Make(next.Job, next.Key);
            }
            catch (Exception failure)
            {
                foreach (var message in Describe(next.Job, failure)) errors.Add(message);
            }
        });
        // Names every due job, including those that failed or were filled from the cache.
        return [.. due.Select(next => next.Job.Name)];
    }

    JobStamp Make(ContentJob job, string key)
    {
        if (cache?.Find(key) is not { } output)
        {
            output = new ContentOutput { Gathered = job.Gathers.ToDictionary(path => path, built.Read) };
            job.Run(output);
            // Reached only when the job did not throw, so failures are not cached.
            cache?.Keep(key, output);
        }

        foreach (var (path, bytes) in output.Files) built.Write(path, bytes);
        return new JobStamp(key, [.. output.Files.Keys]);
    }

    string KeyOf(ContentJob job)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(ToolVersion);
        hash.AppendData(Encoding.UTF8.GetBytes(job.Name + '\n'));
        foreach (var input in job.Inputs)
        {
            // Relative paths give checkouts in different places the same key, which lets them
            // share a cache. The line break keeps a path apart from the bytes that follow.
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(sourceRoot, input) + '\n'));
            // A missing input adds nothing while an empty file adds its hash, so creating the file
            // changes the key.
            hash.AppendData(inputHashes.GetOrAdd(input, path => File.Exists(path) ? SHA256.HashData(File.ReadAllBytes(path)) : []));
        }

        // The contents count here, so a gathering job is due only when the files it reads have
        // really changed. They must exist by now.
        foreach (var path in job.Gathers) hash.AppendData(built.Read(path));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    static IEnumerable<string> Describe(ContentJob job, Exception failure) => failure switch
    {
        AggregateException several => several.InnerExceptions.SelectMany(inner => Describe(job, inner)),
        ContentException mistake => [mistake.Message],
        _ => [$"error CONTENT: {job.Name} failed: {failure}"],
    };
}
