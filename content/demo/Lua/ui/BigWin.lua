-- The big-win banner of the machine window: a shade, "BIG WIN", the skeletal mascot and the amount won
-- (ui/fx/bigwin.template, made by tools/DemoArt/make_demo_skeleton.py). The mascot's SkeletonControlS script plays
-- "intro" once, then "idle" looping; SkeletonControl times the intro to last as long as the balance counts up, and
-- its completion puts the idle back at its own pace; SkeletonControlEvent plays the coin sound on the animation's
-- "coin" events. The banner hides itself a while after the count-up, or when the next spin starts.
local CS = CS
local V = CS.Vireo
local Log = CS.Vireo.Log
local App = g_App

local BigWin = {}

local SCRIPT = "intro\nidle"
local SHOWN_AFTER_COUNT = 2.5

local loader -- the banner template stays loaded for the run, like the other effects

local function Banner(machine)
  if machine.bigWin then return machine.bigWin end
  loader = loader or V.StaticAssetLoader.Load("ui/fx/bigwin.template", nil, V.LoaderMode.Sync)
  local root = V.TemplateCopies.InstantiateUnder(loader.TheAsset, machine.reelHolder.parent)
  root:SetActive(false)
  local mascot = root.transform:Find("Mascot")
  local banner = {
    root = root,
    control = root:GetComponent(typeof(V.SkeletonControl)),
    events = root:GetComponent(typeof(V.SkeletonControlEvent)),
    player = mascot:GetComponent(typeof(V.SkeletonControlS)),
    graphic = mascot:GetComponent(typeof(CS.Platform.Skeletal.SkeletonGraphic)),
    amount = root.transform:Find("Amount"):GetComponent(typeof(CS.Platform.UI.Text)),
    shown = 0,
  }
  machine.bigWin = banner
  return banner
end

--- Shows the banner for a win of `reply.win`, the mascot's intro lasting `seconds` (the balance's count-up).
function BigWin.Show(machine, reply, seconds)
  local banner = Banner(machine)
  banner.shown = banner.shown + 1
  local shown = banner.shown
  banner.amount.text = App.FormatCoins(reply.win)
  banner.root:SetActive(true)
  -- Enabling played the script already; played again here, it does not depend on which component woke first.
  banner.player:RestartPlayAni(SCRIPT)
  banner.control:SetTimeScale(seconds)
  banner.control:SetSkeletonCallBack(function(_, entry)
    if entry.Animation.Name == "intro" then banner.graphic.timeScale = 1 end
  end)
  banner.events:SetSkeletonEvent(function(_, _, _, _, event)
    Log.Info("BigWin: " .. event.Data.Name .. " event plays '" .. event.String .. "'")
    App.PlaySound(event.String)
  end, 1)
  Log.Info(string.format("BigWin: %s shown, the intro lasting %.2f s", App.FormatCoins(reply.win), seconds))
  App.After(seconds + SHOWN_AFTER_COUNT, function()
    if banner.shown == shown then BigWin.Hide(machine) end
  end)
end

function BigWin.Hide(machine)
  local banner = machine.bigWin
  -- A closed window took its banner with it.
  if banner and not machine.closed then
    banner.shown = banner.shown + 1
    banner.root:SetActive(false)
  end
end

return BigWin
