namespace Vortane.QX;

public sealed partial class ProductData
{
    /// <summary>One purchase from <see cref="Buy"/> to its last callback: what is bought and what it rolled.</summary>
    private sealed class Purchase(ProductData product, int buyCount, int addBonus, Action<bool, List<DropResult>>? callBack)
    {
        public int buyCount { get; } = buyCount;

        public List<DropResult> drops { get; } = [];

        /// <summary>
        /// Pays every reward for <see cref="buyCount"/> units, with the amounts of the purchase count
        /// from before this purchase; answers the entities made or changed, each once.
        /// </summary>
        public List<BackendEntity> PayOut()
        {
            var created = new List<BackendEntity>();
            var amounts = product.rewardItems.Select((_, i) => product.GetRewardVal(i)).ToList();
            for (var i = 0; i < product.rewardItems.Count; i++)
            {
                var reward = product.rewardItems[i];
                if (reward.rewardType == RewardType.drop)
                {
                    var rolled = reward.Drop(buyCount);
                    drops.AddRange(rolled);
                    created.AddRange(rolled.Select(r => r.dropEntity).OfType<BackendEntity>());
                }
                else
                {
                    created.AddRange(reward.Payment(amounts[i], buyCount, addBonus, null) ?? []);
                }
            }
            return created.Distinct().ToList();
        }

        public bool Refuse()
        {
            callBack?.Invoke(false, drops);
            return false;
        }

        /// <summary>The save failed: the player is told, and the purchase ends unpaid.</summary>
        public void FailNetwork()
        {
            TokenCheck.WarnNetwork();
            End(false);
        }

        public void End(bool success)
        {
            pending.Remove(product.id);
            callBack?.Invoke(success, success ? drops : []);
        }
    }
}
