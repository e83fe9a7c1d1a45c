namespace Pellimora.Game.Framework;

/// <summary>The everyday operations of <see cref="ObjectPool"/>, on the template or the copy itself.</summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool(this Template template, int size = 0) => ObjectPool.CreatePool(template, size);

    public static Node Spawn(this Template template, Vector2 position = default, Node? parent = null) =>
        ObjectPool.Spawn(template, position, rotation: 0, parent);

    public static void Recycle(this Node obj) => ObjectPool.Recycle(obj);
}
