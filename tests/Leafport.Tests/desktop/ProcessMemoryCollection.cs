namespace Leafport.Tests.Desktop;

/// <summary>
/// Tests that compare the process's own memory with the kernel's count of it, run by themselves once the others are done:
/// beside them, the other tests' threads take and free megabytes between a reading and the kernel's own, the C heap's test
/// 16 MB at a time, and its hand-back reads the same counts into the same fields.
/// </summary>
[CollectionDefinition(nameof(ProcessMemoryCollection), DisableParallelization = true)]
public sealed class ProcessMemoryCollection;
