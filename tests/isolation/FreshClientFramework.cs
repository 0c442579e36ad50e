using System.Reflection;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vorlund.Testing;

/// <summary>
/// Runs each test, and each row of a theory, in a <see cref="FreshClientContext"/>, and as a collection of its own: tests of
/// one class share nothing, so they run side by side as tests of different classes do, and no class of many long tests runs
/// them one after another while the rest of the host has ended. The nested types are xunit's chain of runners, each
/// overridden only to reach the next.
/// </summary>
public sealed class FreshClientFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Starts the tests in the order in which they were found, so that those of a class start one after another.</summary>
    public sealed class InFoundOrder : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) => testCollections;
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink sink, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases([.. PartOf(testCases, SplitPart).Select(Isolate)], sink, options);

        /// <summary>This project's place among those that run the same tests, as "1/2", if it is one of them.</summary>
        private static string? SplitPart => typeof(FreshClientFramework).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .SingleOrDefault(metadata => metadata.Key == "SplitPart")?.Value;

        /// <summary>
        /// The cases of a part: sorted by name, they are dealt out to the parts in turn, so that each part has every other test
        /// of a class, and the parts, which all find the same cases (or the same that a filter leaves), run each case once
        /// between them. The cases keep the order in which they were found.
        /// </summary>
        internal static IEnumerable<IXunitTestCase> PartOf(IEnumerable<IXunitTestCase> testCases, string? part)
        {
            if (part is null)
                return testCases;
            var (place, parts) = part.Split('/') is [var first, var second]
                && int.TryParse(first, out var p) && int.TryParse(second, out var n) && 1 <= p && p <= n
                ? (p, n)
                : throw new InvalidOperationException($"SplitPart \"{part}\" is no place among parts, as \"1/2\" is.");
            var cases = testCases.ToList();
            var kept = cases.OrderBy(testCase => testCase.DisplayName, StringComparer.Ordinal)
                .Where((_, index) => index % parts == place - 1)
                .ToHashSet();
            return cases.Where(kept.Contains);
        }

        private static IXunitTestCase Isolate(IXunitTestCase testCase) =>
            testCase is ExecutionErrorTestCase or XunitSkippedDataRowTestCase ? testCase : new FreshCase(testCase);
    }

#pragma warning disable xUnit3001 // The wrapper is made after discovery, and never serialised.
    private sealed class FreshCase(IXunitTestCase inner) : Xunit.LongLivedMarshalByRefObject, IXunitTestCase
    {
        public Exception InitializationException => inner.InitializationException;
        public IMethodInfo Method => inner.Method;
        public int Timeout => inner.Timeout;
        public string DisplayName => inner.DisplayName;
        public string SkipReason => inner.SkipReason;

        // A collection is known by its name, and a shown name cuts a theory's arguments short, so that rows alike in their
        // first letters would share one: the case's own id keeps each apart.
        public ITestMethod TestMethod { get; } = new TestMethod(
            new TestClass(
                new TestCollection(
                    inner.TestMethod.TestClass.TestCollection.TestAssembly, null, $"{inner.DisplayName} {inner.UniqueID}"),
                inner.TestMethod.TestClass.Class),
            inner.TestMethod.Method);

        public object[] TestMethodArguments => inner.TestMethodArguments;
        public Dictionary<string, List<string>> Traits => inner.Traits;
        public string UniqueID => inner.UniqueID;

        public ISourceInformation SourceInformation
        {
            get => inner.SourceInformation;
            set => inner.SourceInformation = value;
        }

        public void Serialize(IXunitSerializationInfo info) => inner.Serialize(info);

        public void Deserialize(IXunitSerializationInfo info) => inner.Deserialize(info);

        public Task<RunSummary> RunAsync(
            IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors,
            CancellationTokenSource cancellation) => inner is XunitTheoryTestCase
            ? new TheoryRunner(inner, constructorArguments, diagnostics, bus, errors, cancellation).RunAsync()
            : new FactRunner(inner, constructorArguments, bus, errors, cancellation).RunAsync();
    }

#pragma warning restore xUnit3001

    private sealed class FactRunner(
        IXunitTestCase test, object[] constructorArguments, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource cancellation)
        : XunitTestCaseRunner(
            test, test.DisplayName, test.SkipReason, constructorArguments, test.TestMethodArguments, bus, errors, cancellation)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type type, object[] constructorArguments, MethodInfo method, object[] arguments, string skip,
            IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancellation) =>
            new FreshRunner(test, bus, type, constructorArguments, method, arguments, skip, hooks, new(errors), cancellation);
    }

    private sealed class TheoryRunner(
        IXunitTestCase test, object[] constructorArguments, IMessageSink diagnostics, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource cancellation)
        : XunitTheoryTestCaseRunner(
            test, test.DisplayName, test.SkipReason, constructorArguments, diagnostics, bus, errors, cancellation)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus bus, Type type, object[] constructorArguments, MethodInfo method, object[] arguments, string skip,
            IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancellation) =>
            new FreshRunner(test, bus, type, constructorArguments, method, arguments, skip, hooks, new(errors), cancellation);
    }

    private sealed class FreshRunner(
        ITest test, IMessageBus bus, Type type, object[] constructorArguments, MethodInfo method, object[] arguments, string skip,
        IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancellation)
        : XunitTestRunner(test, bus, type, constructorArguments, method, arguments, skip, hooks, errors, cancellation)
    {
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator errors)
        {
            using var context = new FreshClientContext(typeof(FreshClientFramework).Assembly);
            var (type, method) = (context.Counterpart(TestClass), context.Counterpart(TestMethod));
            var arguments = TestMethodArguments?.Select(context.CounterpartOfValue).ToArray();
            return await new XunitTestInvoker(
                Test, MessageBus, type, ConstructorArguments, method, arguments,
                BeforeAfterAttributes, errors, CancellationTokenSource).RunAsync();
        }
    }
}
