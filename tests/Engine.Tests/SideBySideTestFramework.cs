/*
 * Splits the test cases by whether their method carries a window attribute and runs the two kinds
 * differently. The executor starts an AssemblyRunner, which awaits the in-process cases collection
 * by collection and sets the window cases aside. Those then go down through the collection, class
 * and method runners, which all carry the same semaphore. Only the method runner takes a place in
 * it, one for each case, so the bound holds across the whole assembly. Each level adds up the
 * RunSummary of the level below and returns it.
 */
using System.Reflection;
using Vortane.TestOrder;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Engine.Tests;

/// <summary>
/// Runs this assembly's tests in two steps. First the tests that work inside this process, one at a
/// time: the engine keeps one scene and one clock per process. Then the window tests, each of which
/// runs the program in its own process on its own display, side by side, <see cref="WindowRuns.AtOnce"/>
/// at a time (one at a time when they share the display in DISPLAY).
/// </summary>
public sealed class SideBySideTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>
    /// Only the attribute on the method decides: a test that starts the program under a plain Fact
    /// would run in the first step, outside the semaphore.
    /// </summary>
    private static bool RunsTheProgram(IXunitTestCase testCase)
    {
        var method = testCase.TestMethod.Method;
        return method.GetCustomAttributes(typeof(WindowFactAttribute)).Any() || method.GetCustomAttributes(typeof(WindowTheoryAttribute)).Any();
    }

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        /// <summary>
        /// The base method returns void, so the caller gets no task to await; results and the end
        /// of the run reach it through the execution message sink. The await keeps the runner from
        /// being disposed before the run is over.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        /// <summary>
        /// Replaces xunit's own scheduling of collections, so its parallel running of them does not
        /// apply here.
        /// </summary>
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var summary = new RunSummary();
            var windowed = new List<(ITestCollection Collection, List<IXunitTestCase> Cases)>();
            foreach (var (collection, cases) in OrderTestCollections())
            {
                // A collection holding both kinds is run twice, once for each part. With three
                // in-process and two window cases, the three run now and the two wait in the list;
                // collection fixtures are created anew for the second run.
                var inProcess = cases.Where(c => !RunsTheProgram(c)).ToList();
                if (inProcess.Count > 0)
                    summary.Aggregate(await RunTestCollectionAsync(messageBus, collection, inProcess, cancellationTokenSource));
                // A cancelled run ends here, before any window test has started.
                if (cancellationTokenSource.IsCancellationRequested)
                    return summary;
                if (cases.Where(RunsTheProgram).ToList() is { Count: > 0 } windowCases)
                    windowed.Add((collection, windowCases));
            }

            // Disposed only after the WhenAll below has seen every collection finish, so no case
            // can still be waiting on it or releasing it.
            using var places = new SemaphoreSlim(WindowRuns.AtOnce);
            // The Select is lazy: the collections start when WhenAll enumerates it. Each gets its
            // own aggregator, begun from this one's exceptions, so that failures of collections
            // running together do not mix.
            var runs = windowed.Select(w => new WindowCollectionRunner(places, w.Collection, w.Cases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync());
            // Summaries are added up in this one loop after all runs have ended, so the shared
            // total needs no lock.
            foreach (var run in await Task.WhenAll(runs))
                summary.Aggregate(run);
            return summary;
        }
    }

    private sealed class WindowCollectionRunner(SemaphoreSlim places, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// Overridden only to hand the semaphore on. The base runner still takes the classes of one
        /// collection one after another, so cases run together only within a class or across
        /// collections.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new WindowClassRunner(places, testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class WindowClassRunner(SemaphoreSlim places, ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        // Every method at once; each case waits for a place.
        protected override async Task<RunSummary> RunTestMethodsAsync()
        {
            // Built once and passed to each method, so fixture objects among the arguments are
            // shared by tests running at the same time.
            var constructorArguments = CreateTestClassConstructorArguments();
            // The cases of one theory form one group. The order settles which methods start
            // queueing for a place first, not which finish first.
            var methods = SeededClassOrder.Order(TestCases.GroupBy(c => c.TestMethod, TestMethodComparer.Instance), m => m.Key.Method.Name);
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(methods.Select(m => RunTestMethodAsync(m.Key, (IReflectionMethodInfo)m.Key.Method, m, constructorArguments))))
                summary.Aggregate(run);
            return summary;
        }

        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new WindowMethodRunner(places, testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class WindowMethodRunner(SemaphoreSlim places, ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
    {
        protected override async Task<RunSummary> RunTestCasesAsync()
        {
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(TestCases.Select(RunInItsPlaceAsync)))
                summary.Aggregate(run);
            return summary;
        }

        /// <summary>
        /// Runs one case while holding a place. With three places and five cases, three run and the
        /// fourth starts as soon as any of them ends.
        /// </summary>
        private async Task<RunSummary> RunInItsPlaceAsync(IXunitTestCase testCase)
        {
            // Stands outside the try, so that the finally gives back only a place that was really
            // taken.
            await places.WaitAsync();
            try
            {
                // Looked at after the wait, since the run may be cancelled while a case queues;
                // the remaining cases then pass through quickly with empty summaries.
                if (CancellationTokenSource.IsCancellationRequested)
                    return new RunSummary();
                // When a place is free the wait completes at once and the code goes on
                // synchronously. Without Task.Run, a case would then hold up the starting of the
                // others until its first real await.
                return await Task.Run(() => RunTestCaseAsync(testCase));
            }
            finally
            {
                places.Release();
            }
        }
    }
}
