using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Gives a field's value for one instance, whose nodes and components are <paramref name="objects"/>.</summary>
internal delegate object? ValueSource(object[] objects);

/// <summary>The target of a <see cref="ValueSource"/> that gives the same value to every instance.</summary>
internal sealed class ConstantValue(object? value)
{
    public object? Value => value;

    public static ValueSource Of(object? value) => new ConstantValue(value).Get;

    private object? Get(object[] objects) => value;
}

/// <summary>A template with every name resolved. Its nodes and components are numbered, the root being 0.</summary>
internal sealed class TemplatePlan
{
    private readonly List<Func<object[], object>> creations = [];
    /// <summary>
    /// In order. Most set a field to a constant, which a step holds without any delegate: a template has thousands of them.
    /// </summary>
    private readonly List<Step> steps = [];

    /// <summary>Returns the new object's number.</summary>
    public int AddObject(Func<object[], object> create)
    {
        creations.Add(create);
        return creations.Count - 1;
    }

    public int ReplaceObject(int number, Func<object[], object> create)
    {
        creations[number] = create;
        return number;
    }

    public void AddStep(SourceLine source, Action<object[]> step) => steps.Add(new Step(source, 0, null, null, null, step));

    /// <summary>Sets a field of object number <paramref name="owner"/>.</summary>
    public void AddField(SourceLine source, int owner, TemplateMember member, ValueSource value) =>
        steps.Add(value.Target is ConstantValue constant
            ? new Step(source, owner, member, constant.Value, null, null)
            : new Step(source, owner, member, null, value, null));

    /// <summary>Gives back the room that the lists grew into while the plan was being compiled.</summary>
    public TemplatePlan Trimmed()
    {
        creations.TrimExcess();
        steps.TrimExcess();
        return this;
    }

    public object[] CreateObjects(string rootName)
    {
        var objects = new object[creations.Count];
        for (var i = 0; i < objects.Length; i++)
            objects[i] = creations[i](objects);
        ((Node)objects[0]).Name = rootName;
        return objects;
    }

    public void SetFields(object[] objects)
    {
        foreach (var step in steps)
        {
            try
            {
                step.Run(objects);
            }
            catch (TargetInvocationException error)
            {
                throw new TemplateException(step.Source, error.GetBaseException().Message, error.InnerException);
            }
        }
    }

    /// <summary>Sets a member to a value, or to what a <see cref="ValueSource"/> gives; or else runs an action.</summary>
    private readonly record struct Step(
        SourceLine Source, int Owner, TemplateMember? Member, object? Constant, ValueSource? Value, Action<object[]>? Action)
    {
        public void Run(object[] objects)
        {
            if (Member is null)
                Action!(objects);
            else
                Member.Set(objects[Owner], Value is null ? Constant : Value(objects));
        }
    }
}
