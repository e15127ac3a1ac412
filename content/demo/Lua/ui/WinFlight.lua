-- The win shown in flight, for the machine window. Coins (5 to 20 by the size of the win) fly from the WIN label
-- to the balance along FlyTarck arcs that bend up and down in turn; each landing bumps the balance, the last one
-- shows the server's balance. A big win (20 times the stake or more) also fires rockets with trails that burst
-- into sparks, and a sparkling comet flies a spline from the label to the balance.
local CS = CS
local V = CS.Vireo
local A = CS.Vireo.Actions
local Vector2 = CS.System.Numerics.Vector2
local Vector3 = CS.System.Numerics.Vector3
local App = g_App

local WinFlight = {}

local COIN_TIME, COIN_GAP = 0.55, 0.07
local BIG_WIN = 20
local ROCKETS = 3

local fxLoader -- the effects template stays loaded for the run, like the game-wide objects

--- How many coins a win sends: five for the smallest, one more for each stake won, twenty at most.
function WinFlight.CoinCount(win, totalBet)
  return math.max(5, math.min(20, 4 + math.floor(win / math.max(1, totalBet))))
end

function WinFlight.IsBig(win, totalBet) return win >= BIG_WIN * totalBet end

--- How long the balance counts up: from the first coin's start to the last one's landing.
function WinFlight.CountUpSeconds(win, totalBet)
  return (WinFlight.CoinCount(win, totalBet) - 1) * COIN_GAP + COIN_TIME
end

-- Copies of the window's coin, made once and reused; FlyTarck shows each one and hides it after landing.
local function Coins(machine, count)
  local coins = machine.flightCoins or {}
  machine.flightCoins = coins
  for i = #coins + 1, count do
    coins[i] = V.TemplateCopies.InstantiateUnder(machine.coin, machine.coin.transform.parent)
  end
  return coins
end

local function Bump(object)
  A.SceneObjectExt.StopAllActions(object)
  object.transform.localScale = Vector3(1, 1, 1)
  A.SceneObjectExt.RunAction(object, A.Sequence.Create(
    A.ScaleTo.Create(0.05, Vector3(1.12, 1.12, 1)), A.ScaleTo.Create(0.1, Vector3(1, 1, 1))))
end

local function FlyCoins(machine, before, reply, from, to)
  local spinId = machine.spinId
  local count = WinFlight.CoinCount(reply.win, reply.totalBet)
  local coins = Coins(machine, count)
  local landed = 0
  local function current() return not machine.closed and machine.spinId == spinId end
  local function land()
    landed = landed + 1
    if not current() then return end
    machine:ShowBalance(landed == count and reply.balance or before + math.floor(reply.win * landed / count))
    Bump(machine.balance.sceneObject)
    if landed % 4 == 1 or landed == count then App.PlaySound("coin") end
  end
  for i = 1, count do
    App.After((i - 1) * COIN_GAP, function()
      if not current() then return end
      V.FlyTarck.Fly(coins[i], from, to, COIN_TIME, 0.5, 0.3, 0, land, nil, V.FlyTarck.EaseCubicIn(), i % 2 == 1 and 1 or -1)
    end)
  end
end

local function Effects(machine)
  if machine.winFx then return machine.winFx end
  fxLoader = fxLoader or V.StaticAssetLoader.Load("ui/fx/win_fx.template", nil, V.LoaderMode.Sync)
  local root = machine.reelHolder.parent
  -- Rockets take their random ends in canvas units, scaled by the canvas tagged as the main one.
  if root.sceneObject.tag == "Untagged" then root.sceneObject.tag = "UIMainCanvas" end
  local fx = V.TemplateCopies.InstantiateUnder(fxLoader.TheAsset, root)
  fx:SetActive(true)
  local effects = { rockets = {}, spline = fx.transform:Find("Spline"):GetComponent(typeof(V.FlySpline)) }
  for i = 1, ROCKETS do
    local rocket = fx.transform:Find("Rocket" .. i)
    local burst = rocket:Find("Burst"):GetComponent(typeof(CS.Platform.Rendering.ParticleSystem))
    local fly = rocket:GetComponent(typeof(V.FlyFireworks))
    fly:SetEndCall(function()
      burst:Stop()
      burst:Clear()
      burst:Play()
    end)
    effects.rockets[i] = { fly = fly, trail = rocket:GetComponent(typeof(CS.Platform.Rendering.TrailRenderer)) }
  end
  machine.winFx = effects
  return effects
end

local function Fireworks(machine, from, to)
  local effects = Effects(machine)
  for i, rocket in ipairs(effects.rockets) do
    App.After((i - 1) * 0.18, function()
      if machine.closed then return end
      rocket.fly:Fly(i, 0.7 + 0.1 * i, math.random(-120, 120), math.random(-40, 60), 0, V.FlyFireworks.EaseCubicOut(), false)
      rocket.trail:Clear()
    end)
  end
  -- The comet's path: the first and last points only shape its ends.
  local s = machine.reelHolder.parent.localScale.X
  local function at(base, dx, dy) return Vector2(base.X + dx * s, base.Y + dy * s) end
  effects.spline:Fly({
    at(from, 120, -80), at(from, 0, 0), at(from, -260, 180), at(to, 260, -60), at(to, 0, 0), at(to, -80, 40),
  })
end

--- Shows a win: the coins always, the rockets and the comet for a big one.
function WinFlight.Show(machine, before, reply)
  local from = machine.winObject.transform.position
  local to = machine.coinTarget.position
  FlyCoins(machine, before, reply, from, to)
  if WinFlight.IsBig(reply.win, reply.totalBet) then Fireworks(machine, from, to) end
end

return WinFlight
