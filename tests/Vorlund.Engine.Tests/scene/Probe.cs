namespace Vorlund.Engine.Tests;

/// <summary>A component that notes in a list each step of its life that it is called for, and each ping.</summary>
internal sealed class Probe(List<string> calls) : Component
{
    public Action? Updated { get; init; }

    public void Ping() => calls.Add("ping");

    protected override void OnCreate() => calls.Add("create");

    protected override void OnEnable() => calls.Add("enable");

    protected override void OnStart() => calls.Add("start");

    protected override void OnDisable() => calls.Add("disable");

    protected override void OnDestroy() => calls.Add("destroy");

    protected override void OnUpdate()
    {
        calls.Add("update");
        Updated?.Invoke();
    }
}
