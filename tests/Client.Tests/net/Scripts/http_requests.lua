-- A GET with parameters and a POST with a form through Helper, answers collected for the test.
local echo = ...
local Helper = CS.Ext.Helper
local result = { answers = {} }

local function keep(name)
  return function(err, body)
    result.answers[name] = { err = err, body = body }
  end
end

Helper.SendHTTPMsg(echo, "get", { coins = "100", who = "a b" }, { ["X-Script"] = "yes" }, keep("get"))
Helper.SendHTTPMsg(echo, "post", { coins = "250" }, nil, keep("post"))
Helper.SendHTTPMsg(echo .. "?status=404", "get", nil, nil, keep("missing"))
return result
