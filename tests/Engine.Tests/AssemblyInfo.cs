// The engine keeps one scene and one clock per process, so the tests inside this process run one at a
// time; the window tests, each with its own program and display, then run side by side.
[assembly: TestFramework("Engine.Tests.SideBySideTestFramework", "Engine.Tests")]
