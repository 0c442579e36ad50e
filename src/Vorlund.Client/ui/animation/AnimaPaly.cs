namespace Vorlund.Client.UI;

/// <summary>Builds a figure with moving limbs, and plays its clips.</summary>
public sealed class AnimaPaly : Component
{
    private static readonly Vector3 Place = new(3, -1.5f, 1);

    /// <summary>One figure with an animator, or several as children named after their armatures.</summary>
    public Template? skeletonData;
    public string armatureName = "";
    public string skeletonDataName = "";

    private Template? bone;
    private Animator? armatureComponent;

    public void Initialized(string armature, string dataName, Node parent)
    {
        armatureName = armature;
        skeletonDataName = dataName;
        if (skeletonData is null)
        {
            ADebug.LogError("/****可能没有生成或者挂载对应的骨骼数据!****/");
            return;
        }

        InitializedArmature();
        armatureComponent?.Node.SetParent(parent);
    }

    public void InitializedArmature()
    {
        if (bone is not null || skeletonData is null)
            return;

        bone = skeletonData;
        var figure = Template.Instantiate(bone.Root.Find(armatureName) ?? bone.Root, null);
        figure.Name = "dynamic_" + skeletonDataName;
        figure.LocalPosition = Place;
        armatureComponent = figure.Require<Animator>();
    }

    public void Play(string animationName)
    {
        InitializedArmature();
        armatureComponent.Live()?.Play(animationName);
    }

    /// <summary>A routine's wait until the figure's clip of that name next reaches its end; at once without a figure.</summary>
    public Wait UntilCompleted(string animationName)
    {
        InitializedArmature();
        return armatureComponent.Live()?.UntilCompleted(animationName) ?? Wait.Until(() => true);
    }
}
