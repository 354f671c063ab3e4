using FixShine.Engine.Core;

namespace FixShine.Engine.Tests.Core;

/// <summary>An object is active in the hierarchy exactly when it and every ancestor are active and it is not destroyed.</summary>
public class ActiveInHierarchyTests
{
    // root > mid > leaf, plus a hidden root "other" with a child; each case changes the tree, then every object is checked.
    static readonly Dictionary<string, Action<Dictionary<string, GameObject>>> Changes = new()
    {
        ["hide the root"] = o => o["root"].SetActive(false),
        ["hide then show the middle"] = o => { o["mid"].SetActive(false); o["mid"].SetActive(true); },
        ["hide the leaf, then its parent, then show the parent"] = o => { o["leaf"].SetActive(false); o["mid"].SetActive(false); o["mid"].SetActive(true); },
        ["move the middle under the hidden root"] = o => o["mid"].transform.SetParent(o["other"].transform),
        ["move the hidden root's child out to the root"] = o => o["otherChild"].transform.SetParent(o["root"].transform),
        ["show the hidden root"] = o => o["other"].SetActive(true),
        ["a child made under a hidden object"] = o => o["late"] = o["other"].AddChild("late"),
        ["destroy the middle"] = o => { GameObject.Destroy(o["mid"]); o["root"].World.Step(); },
    };

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Changes.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Follows_every_change_of_the_tree(string change)
    {
        var world = TestWorld.Create();
        var o = new Dictionary<string, GameObject> { ["root"] = world.Spawn("root"), ["other"] = world.Spawn("other") };
        o["mid"] = o["root"].AddChild("mid");
        o["leaf"] = o["mid"].AddChild("leaf");
        o["otherChild"] = o["other"].AddChild("otherChild");
        o["other"].SetActive(false);
        Changes[change](o);
        foreach (var (name, obj) in o) Assert.True(Walked(obj) == obj.activeInHierarchy, $"{name} after '{change}'");
    }

    static bool Walked(GameObject o) => o.activeSelf && !o.IsDestroyed && (o.Parent == null || Walked(o.Parent));
}
