#version 330
#include "common.glsl"
uniform float colorBleed;
uniform float jitter;
uniform float noiseAmount;
uniform float scanlineAmount;

void main()
{
    vec2 uv = fragTexCoord;
    float line = floor(uv.y * resolution.y / 2.0);
    uv.x += (hash(vec2(line, floor(time * 20.0))) - 0.5) * 0.006 * jitter;
    float tracking = smoothstep(0.04, 0.0, abs(fract(uv.y * 0.5 + time * 0.07) - 0.5));
    uv.x += tracking * 0.02 * jitter;
    vec2 off = vec2(pixel().x * colorBleed, 0.0);
    float r = texture(texture0, uv + off).r;
    float g = texture(texture0, uv).g;
    float b = texture(texture0, uv - off).b;
    vec3 c = vec3(r, g, b);
    c += (hash(uv * resolution + time) - 0.5) * noiseAmount + tracking * 0.3;
    c *= 1.0 - scanlineAmount * step(0.5, fract(uv.y * resolution.y / 3.0));
    c = mix(vec3(luminance(c)), c, 0.8);
    finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
}
