-- A big win (20 times the bet or more; the bet as the machine shows it, "BET 20 × 5" being a bet of 20) shakes
-- the machine's reel panel for a moment, through a Vireo.Shake put on the panel the first time.
local CS = CS

local BigWinShake = { FACTOR = 20 }

--- Shakes `panel` (a transform) when the spin `reply` won big; true when it shakes.
function BigWinShake.Offer(panel, reply)
  if not reply or reply.win < BigWinShake.FACTOR * reply.bet then return false end
  local obj = panel.sceneObject
  local shake = obj:GetComponent(typeof(CS.Vireo.Shake))
  if not shake then
    shake = obj:AddComponent(typeof(CS.Vireo.Shake))
    shake.ShakeLevel = 10
    shake.ShakeDelta = 1.2
    shake.ShakeFPS = 30
    shake.ShakeTime = 3.5
    shake.IsForward = false
  end
  shake:StartShake()
  return true
end

--- Stops a shake still running and puts the panel back.
function BigWinShake.Stop(panel)
  local shake = panel.sceneObject:GetComponent(typeof(CS.Vireo.Shake))
  if shake and shake.isShake then shake:StopShake() end
end

return BigWinShake
