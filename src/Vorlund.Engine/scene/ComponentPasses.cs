/*
 * Keeps a list of components for the update, late and fixed passes, and a queue of those still to
 * be started. Component.Refresh enlists a component when it becomes enabled, and the flags in its
 * EnlistedIn record which lists hold it. A pass first runs the waiting starts, then calls the
 * started members and closes the gaps left by disabled ones.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine;

/// <summary>Runs the start, per-frame, late and fixed passes over those live components that take part in them.</summary>
internal sealed class ComponentPasses
{
    /// <summary>
    /// Found once per type by reflection; the weak keys do not keep a type loaded.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, StrongBox<Pass>> passesByType = [];

    private readonly Queue<Component> awaitingStart = new();
    private readonly List<Component> update = [];
    private readonly List<Component> late = [];
    private readonly List<Component> fixedStep = [];

    [Flags]
    internal enum Pass
    {
        None = 0,
        Update = 1,
        Late = 2,
        Fixed = 4,
    }

    /// <summary>Takes in a component that has just been enabled. It drops out again once a pass finds it disabled.</summary>
    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            awaitingStart.Enqueue(component);
        }

        // A component switched off and on between passes is still listed, so only missing passes
        // are added: with Update and Fixed overridden (5) and Update still set (1), 4 remains.
        var missing = passesByType.GetValue(component.GetType(), FindPasses).Value & ~component.EnlistedIn;
        component.EnlistedIn |= missing;
        AddIf(missing, Pass.Update, update, component);
        AddIf(missing, Pass.Late, late, component);
        AddIf(missing, Pass.Fixed, fixedStep, component);
    }

    public void RunStarts()
    {
        // Also takes in components that a start enables. One that is inactive by now is dropped,
        // and enlisted again when next enabled.
        while (awaitingStart.TryDequeue(out var component))
        {
            component.RunStart();
        }
    }

    public void RunUpdate() => Run(Pass.Update, update);

    public void RunLate() => Run(Pass.Late, late);

    public void RunFixed() => Run(Pass.Fixed, fixedStep);

    private void Run(Pass pass, List<Component> members)
    {
        RunStarts();
        var kept = 0;
        // The count is read anew because callbacks may enlist components; those not yet started
        // are kept but not called. With B disabled in A, B, C, C moves to index 1 and the last
        // slot is cut off.
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsActiveAndEnabled)
            {
                // Cleared at once, so that a later callback in this pass can enlist the component
                // again, at the end.
                component.EnlistedIn &= ~pass;
                continue;
            }

            // Most passes drop none: the list is then left as it is, without a store for each member.
            if (kept != i)
            {
                members[kept] = component;
            }

            kept++;
            if (component.HasStarted)
            {
                component.RunPass(pass);
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    private static void AddIf(Pass wanted, Pass pass, List<Component> members, Component component)
    {
        if ((wanted & pass) != 0)
        {
            members.Add(component);
        }
    }

    private static StrongBox<Pass> FindPasses(Type type)
    {
        return new(IfOverridden("OnUpdate", Pass.Update) | IfOverridden("OnLateUpdate", Pass.Late) | IfOverridden(
            "OnFixedUpdate", Pass.Fixed));

        Pass IfOverridden(string name, Pass pass)
        {
            // The names must match Component's callbacks: a method that is not found counts as
            // overridden.
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType == typeof(Component) ? Pass.None : pass;
        }
    }
}
