using System.Reflection;
using Lifeline.Platform;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lifeline.Platform.Tests;

/// <summary>
/// Runs each test collection (a test class, unless it names a shared collection) in a run of its own
/// (<see cref="ProcessWide.Isolate"/>), so collections running side by side never see each other's current
/// engine, save, log switches, log lines or calendar, whether or not their tests reset the process first.
/// </summary>
/// <remarks>Each test project names it with its own assembly: <c>[assembly: TestFramework(IsolatedTestFramework.TypeName, "ASSEMBLY")]</c>.</remarks>
public sealed class IsolatedTestFramework : XunitTestFramework
{
    public const string TypeName = "Lifeline.Platform.Tests.IsolatedTestFramework";

    public IsolatedTestFramework(IMessageSink messageSink) : base(messageSink)
    {
        // Tests hold their thread while they step frames and wait in wall time; the web requests, the local
        // servers and the background work they wait on need pool threads of their own, sooner than the pool would add them.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), completions);
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly testAssembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnostics, executionMessageSink, executionOptions)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            // The run flows into every test of the collection, its fixtures and whatever they await or start.
            using var run = ProcessWide.Isolate();
            return await base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource);
        }
    }
}
