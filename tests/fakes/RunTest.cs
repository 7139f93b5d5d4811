using System.Reflection;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>A test with an empty run on a <see cref="FakeHost"/>. A fault that the run survives fails it.</summary>
public abstract class RunTest : IDisposable
{
    static readonly Templates Templates = TemplatesIn(typeof(RunTest).Assembly);

    protected RunTest() => Run = Launch();

    protected FakeHost Outside { get; } = new();
    protected Run Run { get; private set; }

    /// <summary>A test that expects a fault takes it from here with <see cref="TakeFault"/>.</summary>
    List<Exception> Faults { get; } = [];

    protected List<string> Missing { get; } = [];

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    protected void Restart()
    {
        Run.Dispose();
        Run = Launch();
    }

    /// <summary>Every class of an assembly that is marked as a template.</summary>
    public static Templates TemplatesIn(Assembly assembly)
    {
        Templates templates = new();
        foreach (var type in assembly.GetTypes().Where(type => type.IsDefined(typeof(TemplateAttribute))))
            templates.Add(Templates.PathOf(type), () => (Node)Activator.CreateInstance(type)!);
        return templates;
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Outside.RealTime += Run.TickSeconds;
            Run.Step(Run.TickSeconds);
        }
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Run.TickSeconds));

    /// <summary>A canvas that fills the 1280×720 window, a unit to a pixel.</summary>
    protected Canvas NewCanvas() => Run.Root.Add(new Canvas());

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Drag(Vector2 from, Vector2 to)
    {
        Run.Input.PostPress(from);
        Run.Input.PostMove(to);
        Run.Input.PostRelease(to);
        Frames(2);
    }

    protected Exception TakeFault()
    {
        var fault = Assert.Single(Faults);
        Faults.Clear();
        return fault;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected} but found {actual}.");

    Run Launch()
    {
        Run run = new(Outside.ToHost(), Templates, new(1280, 720));
        run.Faulted += Faults.Add;
        run.ResourceMissing += Missing.Add;
        return run;
    }
}
