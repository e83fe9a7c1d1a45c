/*
 * Indexes the specs by code on construction, where a duplicate code throws; looking up an unknown
 * code gives null instead.
 */
namespace Pellimora.Game.Board;

/// <summary>The catalogue of blocks, covers and tiles.</summary>
public sealed class BlockSpecDB(IReadOnlyList<BlockSpec> blockSpecList)
{
    readonly Dictionary<string, BlockSpec> mBlockSpec = blockSpecList.ToDictionary(spec => spec.code);

    public IReadOnlyList<BlockSpec> blockSpecList { get; } = blockSpecList;

    public BlockSpec? getBlockSpec(string code) => mBlockSpec.GetValueOrDefault(code);
}
