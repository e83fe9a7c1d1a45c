/*
 * Hands out nodes by name and takes them back through two spawn pools, blocks and effects apart.
 * Creation publishes the component, which is what Instance reads.
 */
namespace Pellimora.Game.Framework;

/// <summary>The in-game scene's named pools of blocks and effects.</summary>
public sealed class FwPoolManager : Component
{
    public const string BLOCK_POOL_NAME = "Block";
    public const string EFFECT_POOL_NAME = "Effect";

    public static FwPoolManager Instance => Published<FwPoolManager>.Instance;

    public Node GetBlock(string name) => SpawnPool.Named(BLOCK_POOL_NAME).Spawn(name);

    /// <summary>
    /// Goes to the block pool whatever the node is, so effects must go back through ReturnEffect.
    /// </summary>
    public void ReturnBlock(Node block) => SpawnPool.Named(BLOCK_POOL_NAME).Despawn(block);

    public bool HasEffect(string name) => SpawnPool.Named(EFFECT_POOL_NAME).Holds(name);

    public Node GetEffect(string name) => SpawnPool.Named(EFFECT_POOL_NAME).Spawn(name);

    public void ReturnEffect(Node effect) => SpawnPool.Named(EFFECT_POOL_NAME).Despawn(effect);

    protected override void OnCreated() => Published<FwPoolManager>.Set(this);
}
