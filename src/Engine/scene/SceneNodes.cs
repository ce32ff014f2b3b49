namespace Verdigan.Engine.Scene;

/// <summary>The words that templates are written in. Each but <c>Add</c> returns what it was called on.</summary>
public static class SceneNodes
{
    /// <summary>False for null and for anything destroyed, which stays readable but counts as absent.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Puts another component on this one's object, and returns the new component.</summary>
    public static T Add<T>(this Component sibling, T component) where T : Component => sibling.Object.Add(component);

    extension<T>(T node) where T : ISceneNode
    {
        public T Bind(out T variable) => variable = node;

        public T Named(string name)
        {
            node.Object.Name = name;
            return node;
        }

        public T At(Vector2 localPosition)
        {
            node.Object.LocalPosition = localPosition;
            return node;
        }

        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T Scaled(float scale)
        {
            node.Object.LocalScale = new Vector2(scale);
            return node;
        }

        public T Turned(float degrees)
        {
            node.Object.LocalRotation = degrees;
            return node;
        }

        public T Inactive()
        {
            node.Object.SetActive(false);
            return node;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Object.Add(component);
            return node;
        }

        public T Holding(params IEnumerable<ISceneNode> children)
        {
            foreach (var child in children)
                child.Object.SetParent(node.Object);
            return node;
        }
    }
}
