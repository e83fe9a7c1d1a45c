using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Keeps a turn from ending while something is still to happen to the board.</summary>
static class TurnHolding
{
    extension(Component owner)
    {
        public void HoldTurn() => DropController.Instance.AddDropLockObject(owner);

        public void ReleaseTurn() => DropController.Instance.RemoveDropLockObject(owner);

        /// <summary>Holds the turn from now until the returned action has run.</summary>
        public Action HoldingTurn(Action? action = null)
        {
            owner.HoldTurn();
            return () =>
            {
                owner.ReleaseTurn();
                action?.Invoke();
            };
        }

        public void LaterInTurn(float seconds, Action action) => owner.After(seconds, owner.HoldingTurn(action));
    }
}
